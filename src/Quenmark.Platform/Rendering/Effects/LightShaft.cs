namespace Quenmark.Platform;

/// <summary>The beam of the light on its object, seen in dusty air and cut short where it was last blocked.</summary>
public sealed class LightShaft : Component
{
    /// <summary>How many rays round the beam's rim are measured.</summary>
    public const int Sides = 24;

    private readonly float[] m_reach = new float[Sides];
    private float m_nextCapture;
    private bool m_captureWanted;

    /// <summary>The enabled shafts, in the order they were enabled.</summary>
    public static List<LightShaft> All => RenderWorld.Current.Shafts;

    [Designer] public float Brightness { get; set; } = 0.25f;

    /// <summary>The beam's radius where it starts.</summary>
    [Designer] public float TipRadius { get; set; } = 0.1f;

    /// <summary>Its length; at 0 it takes the light's range.</summary>
    [Designer] public float CustomRange { get; set; }

    /// <summary>Shows even while its light is disabled.</summary>
    [Designer] public bool AlwaysOn { get; set; }

    [Designer] public bool Shadows { get; set; } = true;

    /// <summary>Seconds between shadow captures; at 0 it captures only when asked to.</summary>
    [Designer] public float ShadowBakeInterval { get; set; }

    /// <summary>What stops the beam.</summary>
    [Designer] public LayerMask Blockers { get; set; } = new(~0);

    public Light? Light => field ??= Get<Light>();

    public float Range => CustomRange > 0 ? CustomRange : Light?.Range ?? 0;

    /// <summary>How many times its shadow has been captured.</summary>
    public int Captures { get; private set; }

    public bool IsShining => Light != null && (AlwaysOn || Light.IsActiveAndEnabled);

    /// <summary>Whether its box reaches into the main camera's view.</summary>
    public bool IsVisible => IsShining && Camera.Main is { } camera && Frustum.Of(camera).Holds(Box.Of(Bounds));

    public Bounds Bounds
    {
        get
        {
            var box = Box.Empty;
            for (var side = 0; side < Sides; side += Sides / 8)
            {
                var (start, direction) = Rim(side);
                box = box.Including(start).Including(start + direction * Range);
            }

            return box.ToBounds();
        }
    }

    /// <summary>Where one ray of the rim starts and points. The shaft of a point light falls straight down.</summary>
    public (Vector3 Start, Vector3 Direction) Rim(int side)
    {
        var (across, up, along) = Light?.Kind == LightKind.Point
            ? (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY)
            : (Transform.Right, Transform.Up, Transform.Forward);
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
        var outward = across * cos + up * sin;
        var (spread, forward) = MathF.SinCos(float.DegreesToRadians(Light?.SpotAngle ?? 0) / 2);
        return (Transform.Position + outward * TipRadius, along * forward + outward * spread);
    }

    /// <summary>How far one ray of the rim gets.</summary>
    public float Reach(int side) => Shadows && Captures > 0 ? Math.Min(m_reach[side], Range) : Range;

    /// <summary>Measures the beam again before the next drawing.</summary>
    public void ScheduleShadowCapture() => m_captureWanted = true;

    protected override void OnEnable()
    {
        All.Add(this);
        m_captureWanted = true;
    }

    protected override void OnDisable() => All.Remove(this);

    protected override void LateUpdate()
    {
        var isDue = ShadowBakeInterval > 0 && Time.Now >= m_nextCapture;
        if (!Shadows || !(m_captureWanted || isDue))
            return;

        (m_captureWanted, m_nextCapture) = (false, Time.Now + ShadowBakeInterval);
        Captures++;
        for (var side = 0; side < Sides; side++)
        {
            var (start, direction) = Rim(side);
            m_reach[side] = Physics.Raycast(start, direction, out var hit, Range, Blockers, hitTriggers: false)
                ? hit.Distance
                : float.MaxValue;
        }
    }
}
