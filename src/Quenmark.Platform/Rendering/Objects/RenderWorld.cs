namespace Quenmark.Platform;

/// <summary>Everything there is to draw. Components enrol while enabled; a renderer reads it once a frame.</summary>
public sealed class RenderWorld : Service<RenderWorld>
{
    public RendererSet Renderers { get; } = new();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<Ambience> Ambiences { get; } = [];

    public List<Outline> Outlines { get; } = [];

    public List<ParticleEmitter> Emitters { get; } = [];

    public List<LightShaft> Shafts { get; } = [];

    public List<FogVolume> FogVolumes { get; } = [];

    public List<PostVolume> Volumes { get; } = [];

    public List<SeeThroughTracker> Trackers { get; } = [];

    public List<SeeThroughGroup> SeeThroughGroups { get; } = [];

    public PropertyBlock Globals { get; } = new();

    public Material StandardMaterial { get; } = new() { Name = "Standard" };

    /// <summary>What draws into render targets. Without a window there is none, and such drawing is skipped.</summary>
    public IPainter? Painter { get; set; }

    /// <summary>The quality settings in force.</summary>
    public PipelineSettings Pipeline
    {
        get => field ??= Assets.Find<PipelineSettings>("standard") ?? new PipelineSettings();
        set;
    }
}
