/*
 * Splits the material's emission into a base colour and an intensity, then writes them back scaled
 * by a changing multiplier. Start takes the material instance and records its emission; Update
 * then applies the curve or, when the manual override is on, the stored multiplier.
 */
namespace Quenmark.Game;

/// <summary>
/// Lets a material's glow breathe along a curve, or follow a multiplier that something else animates.
/// </summary>
public sealed class SimpleEmissionFluctuator : Component
{
    [Designer] private float intensityMultiplier = 1f;
    [Designer] private float fluctuationSpeed = 1f;
    [Designer] private Curve fluctuationCurve = new();
    [Designer] private bool isAutoFluctuate;
    [Designer] private bool isManulOverrideFluctuate;

    private Color _originalEmissionRGB;
    private float _originalHDRIntensity;
    private Color _recordedRawHDRColor;
    private float _flucProgress;
    private Material? _material;

    /// <summary>
    /// Takes effect at once, but while the curve is running the next Update writes over it.
    /// </summary>
    public void SetMultiplier(float value)
    {
        intensityMultiplier = value;
        Apply(value);
    }

    public void ManualFluctuateIntentsity()
    {
        if (isManulOverrideFluctuate)
            Apply(intensityMultiplier);
    }

    public void ReRecordEmission()
    {
        if (_material == null)
            return;

        Color raw = _recordedRawHDRColor = _material.Emission;
        _originalHDRIntensity = MathF.Max(0f, MathF.Max(raw.R, MathF.Max(raw.G, raw.B)));
        // A raw colour of (2, 1, 0) gives intensity 2 and base (1, 0.5, 0); black is handled apart
        // to avoid dividing by zero.
        _originalEmissionRGB = _originalHDRIntensity > 0f ? raw * (1f / _originalHDRIntensity) : Color.Black;
        Log.Info($"Fluctuator: recorded {_originalEmissionRGB} at intensity {_originalHDRIntensity}");
    }

    protected override void Start()
    {
        MeshRenderer? renderer = Get<MeshRenderer>();
        if (renderer?.SharedMaterial == null)
            Log.Warning("Fluctuator: Failed To Find Material");
        // A missing renderer or material ends up here too, since the null-conditional chain then
        // yields null.
        if (renderer?.SharedMaterial?.Shader != Shaders.Lit)
        {
            Log.Error($"Fluctuator: {Name} has no lit material.");
            Enabled = false;
            return;
        }

        _material = renderer.GetInstance();
        Log.Info("Fluctuator aterial Found: " + _material.Name);
        ReRecordEmission();
    }

    protected override void Update()
    {
        if (isAutoFluctuate && !isManulOverrideFluctuate)
        {
            Apply(fluctuationCurve.Evaluate(_flucProgress));
            // The wrap drops the excess: at 1.02 with a step of 0.05, the next progress is 0.05.
            _flucProgress = (_flucProgress > 1f ? 0f : _flucProgress) + Time.Delta * fluctuationSpeed;
        }

        ManualFluctuateIntentsity();
    }

    private void Apply(float multiplier)
    {
        Color glow = _originalEmissionRGB * (_originalHDRIntensity * multiplier);
        // The recorded alpha is put back, so the multiplier changes only the colour channels.
        _material?.Values.Set(Material.EmissionColor, glow.WithAlpha(_recordedRawHDRColor.A));
    }
}
