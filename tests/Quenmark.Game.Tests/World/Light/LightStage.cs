namespace Quenmark.Game.Tests;

/// <summary>A running game with nothing in it but the lights, walls and probes that a test puts there.</summary>
public abstract class LightStage : IDisposable
{
    protected Play Play { get; } = Play.Start("LightStage");

    protected static FogOfWarWorld World => FogOfWarWorld.instance!;

    public void Dispose() => Play.Dispose();

    /// <summary>A light at the origin that faces +Z and reaches 5.5: a radius of 5 and half of its fade.</summary>
    protected static FogOfWarRevealer3D AddLight(Action<FogOfWarRevealer3D>? adjust = null)
    {
        var light =
            new FogOfWarRevealer3D { ViewRadius = 5, SoftenDistance = 1, ObstacleMask = LayerMask.Of(Layers.Opaque) };
        adjust?.Invoke(light);
        return new Entity("Light").Add(light);
    }

    protected static BoxCollider AddWall(float x, float z, float width, float depth, float yaw = 0)
    {
        var wall = new Entity("Wall") { Layer = Layers.Opaque };
        wall.Transform.Position = new Vector3(x, 0, z);
        wall.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        return wall.Add(new BoxCollider { Size = new Vector3(width, 2, depth) });
    }

    protected static FogOfWarHider AddProbe(float x, float y, float z)
    {
        var probe = new Entity("Probe");
        probe.Transform.Position = new Vector3(x, y, z);
        return probe.Add<FogOfWarHider>();
    }
}
