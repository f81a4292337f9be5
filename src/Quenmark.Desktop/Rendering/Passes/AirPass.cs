/*
 * Adds the see-through things to the lit picture in a fixed order: mist volume by volume, then
 * shafts, particles and debug lines as one stream each. The three streams share one vertex list,
 * which nothing here clears, so each relies on DrawStream leaving it empty for the next. Blend and
 * depth state is set before a batch is gathered and has to hold until that batch is drawn.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>Draws what hangs in the air: mist, light shafts, particles and debug lines.</summary>
internal sealed class AirPass(Device device, CameraView view)
{
    /// <summary>
    /// In world units and independent of the particle's size: a streak is 0.028 wide however long
    /// it is.
    /// </summary>
    private const float StreakHalfWidth = 0.014f;

    private readonly Material m_mist = new("Hidden/Mist");
    private readonly Material m_shaft = new("Hidden/LightShaft");
    private readonly Material m_particles = new("Hidden/Particles");
    private readonly Material m_lines = new("Hidden/DebugLines");
    private readonly List<Vertex> m_vertices = [];

    public void Draw()
    {
        var world = RenderWorld.Current;
        foreach (var volume in world.FogVolumes)
            DrawMist(volume);

        // DrawMist binds the picture without depth, so the target is set again with depth for the
        // tested batches that follow.
        view.SetTarget(view.Targets.Picture, view.Targets.Depth);
        device.SetState(BlendMode.Additive, DepthMode.Test);
        foreach (var shaft in world.Shafts)
            AddShaft(shaft);
        device.DrawStream(m_shaft, m_vertices);

        device.SetState(BlendMode.Alpha, DepthMode.Test);
        foreach (var emitter in world.Emitters)
            AddParticles(emitter);
        device.DrawStream(m_particles, m_vertices);

        device.SetState(BlendMode.Opaque);
        foreach (var (from, to, color) in DebugLines.Current.Lines)
            m_vertices.AddRange(new Vertex(from, default, default, color), new Vertex(to, default, default, color));
        device.DrawStream(m_lines, m_vertices, PrimitiveType.Lines);
    }

    private void DrawMist(FogVolume volume)
    {
        var box = Box.Around(volume.Transform.Position, volume.Size / 2);
        if (volume.Density <= 0 || !view.Shows(volume.Entity) || !view.Sees(box))
            return;

        device.SetTarget(view.Targets.Picture);
        // Limits drawing to the pixels that the volume's box can cover, so a small volume does not
        // cost a full screen.
        device.Confine(view.Covered(box));
        device.SetState(BlendMode.Alpha);
        m_mist.Color = volume.Color;
        m_mist.Values.Set("_MistCenter", new Vector4(box.Center, volume.Density));
        m_mist.Values.Set("_MistExtents", new Vector4(box.Extents, 0));
        m_mist.Values.Set("_MistWind", new Vector4(volume.Wind, 0, 0));
        device.DrawQuads(m_mist);
    }

    private void AddShaft(LightShaft shaft)
    {
        if (!shaft.IsShining || !view.Shows(shaft.Entity) || !view.Sees(Box.Of(shaft.Bounds)))
            return;

        // The lamp's intensity counts up to 2 only: brightness 0.5 with intensity 5 scales the
        // colour by 1, not 2.5. Reading Light here relies on IsShining being true only when there
        // is one.
        var color = shaft.Light!.Color * (shaft.Brightness * Math.Min(shaft.Light.Intensity, 2));
        var (start, end) = RimOf(shaft, 0, color);
        // Each step joins the previous ray to the next with two triangles. The last step wraps to
        // ray 0, which closes the tube.
        for (var side = 1; side <= LightShaft.Sides; side++)
        {
            var (nextStart, nextEnd) = RimOf(shaft, side % LightShaft.Sides, color);
            m_vertices.AddRange(start, end, nextEnd, start, nextEnd, nextStart);
            (start, end) = (nextStart, nextEnd);
        }
    }

    /// <summary>
    /// Both ends of one ray of the rim. The first texture coordinate is the share of the beam's length.
    /// </summary>
    private static (Vertex Start, Vertex End) RimOf(LightShaft shaft, int side, Color color)
    {
        var (start, direction) = shaft.Rim(side);
        var (nextStart, nextDirection) = shaft.Rim(side + 1);
        // The second vector runs between points one direction along each ray, not between their
        // starts, so the normal survives where neighbouring rays start at the same point. It is
        // not of unit length.
        var normal = Vector3.Cross(direction, nextStart + nextDirection - start - direction);
        return (new Vertex(start, normal, Vector2.Zero, color),
            new Vertex(start + direction * shaft.Reach(side), normal, Vector2.UnitX, color));
    }

    private void AddParticles(ParticleEmitter emitter)
    {
        if (emitter.Particles.IsEmpty || !view.Shows(emitter.Entity))
            return;

        var camera = view.Camera.Transform;
        var (right, up, forward) = (camera.Right, camera.Up, camera.Forward);
        // The normal's slot carries the look and a glow flag, not a direction; all four corners
        // share them.
        var manner = new Vector3((int)emitter.Look, emitter.Glows ? 1 : 0, 0);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var (life, radius) = (particle.Age / particle.Lifetime, particle.Size / 2);
            // A streak lies along its velocity and turns its width to the camera. A ring lies flat
            // in the world's XZ plane and grows from nothing to its full radius over its life.
            // Other looks face the camera.
            var (across, along) = emitter.Look switch
            {
                ParticleLook.Streak => (
                    Vector3.Cross(particle.Velocity, forward).Normalized() * StreakHalfWidth,
                    particle.Velocity.Normalized() * radius),
                ParticleLook.Ring => (Vector3.UnitX * (radius * life), Vector3.UnitZ * (radius * life)),
                _ => (right * radius, up * radius),
            };
            if (!view.Sees(Box.Around(particle.Position, new Vector3(radius))))
                continue;

            // Full strength is reached at an eighth of the life. Streaks start to fade at seven
            // eighths, the others at half: at life 0.75 a streak still has 1 and the others have
            // 0.5.
            var fade = Math.Min(1, life * 8) * Math.Min(1, (1 - life) * (emitter.Look == ParticleLook.Streak ? 8 : 2));
            var color = emitter.Color with { A = emitter.Color.A * fade };
            var a = new Vertex(particle.Position - across - along, manner, new Vector2(-1, -1), color);
            var b = new Vertex(particle.Position - across + along, manner, new Vector2(-1, 1), color);
            var c = new Vertex(particle.Position + across + along, manner, new Vector2(1, 1), color);
            var d = new Vertex(particle.Position + across - along, manner, new Vector2(1, -1), color);
            m_vertices.AddRange(a, b, c, a, c, d);
        }
    }
}
