using SkiaSharp;

namespace Quenmark.Game.Tests;

/// <summary>The real renderer, off screen, over a white floor on which a test places blocks and lights.</summary>
public sealed class Stage : IDisposable
{
    private readonly Play m_play;

    public Stage()
    {
        m_play = Play.Start("RenderStage", new PlaySetup { ShotsFolder = Path.GetTempPath(), IsLenient = true });
        Log.Current.Written += (level, message) => Errors.AddRange(level == LogLevel.Error ? [message] : []);
        Host.Resize(480, 270);
        var settings = PipelineSettings.Current;
        (settings.RenderScale, settings.MsaaSamples) = (1, 1);
        (settings.AmbientOcclusion, settings.SoftShadows) = (false, false);
        Block(new Vector3(0, -0.2f, 0), new Vector3(16, 0.2f, 12), Color.White);
    }

    public DesktopHost Host => (DesktopHost)m_play.Host!;

    public PostVolume Post => m_play.Find<PostVolume>("Night");

    /// <summary>Errors logged since the stage was set up. A test that expects one removes it.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>A box that stands on the position; a rounded one is shaded smooth across its edges.</summary>
    public static MeshRenderer Block(Vector3 position, Vector3 size, Color color, bool isRounded = false)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var normal in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.SelectMany(n => new[] { n, -n }))
        {
            var across = new Vector3(normal.Y, normal.Z, normal.X);
            indices.AddRange(new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => vertices.Count + corner));
            foreach (var (u, v) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                var corner = (normal + across * u + Vector3.Cross(normal, across) * v + Vector3.UnitY) / 2;
                var shading = isRounded ? Vector3.Normalize(corner - Vector3.UnitY / 2) : normal;
                vertices.Add(new Vertex(corner * size, shading, new Vector2(u + 1, v + 1) / 2, color));
            }
        }

        return Place(position, new MeshRenderer { Mesh = new Mesh("Block", [.. vertices], [[.. indices]]) });
    }

    public static T Place<T>(Vector3 position, T component)
        where T : Component
    {
        var entity = new Entity(typeof(T).Name);
        entity.Transform.Position = position;
        return entity.Add(component);
    }

    public void Frames(int count) => m_play.Frames(count);

    /// <summary>Plays one frame and draws it.</summary>
    public Picture Look()
    {
        m_play.Frames();
        using var bitmap = Host.Capture();
        return new Picture(bitmap.Pixels, bitmap.Width, bitmap.Height);
    }

    public void Dispose()
    {
        // One driver shrugs off a call that another refuses, so none may be wrong.
        var refusal = Host.Window.Gl.GetError();
        m_play.Dispose();
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, refusal);
        Assert.Empty(Errors);
    }

    public sealed record Picture(SKColor[] Pixels, int Width, int Height)
    {
        /// <summary>The pixel at which a point of the world appears.</summary>
        public SKColor At(Vector3 point, Camera? camera = null)
        {
            var screen = (camera ?? Camera.Main!).WorldToScreen(point);
            return Pixels[(Height - 1 - (int)screen.Y) * Width + (int)screen.X];
        }

        public bool IsRedAt(Vector3 point, Camera? camera = null) =>
            At(point, camera) is var pixel && pixel.Red > 2 * pixel.Green + 20;

        /// <summary>How many pixels a viewer could tell apart.</summary>
        public int DifferencesFrom(Picture other) => Pixels.Zip(other.Pixels).Count(pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
            + Math.Abs(pair.First.Blue - pair.Second.Blue) > 9);
    }
}
