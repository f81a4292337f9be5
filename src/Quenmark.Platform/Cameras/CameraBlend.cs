namespace Quenmark.Platform;

/// <summary>How a brain goes from one camera to the next; a time of 0 is a cut.</summary>
public sealed class CameraBlend
{
    public enum BlendStyle
    {
        EaseInOut,
        EaseOut,
        Linear,
    }

    /// <summary>For a brain's custom blends: the object names of the two cameras. Unset matches any.</summary>
    [Designer] public string? From { get; set; }

    [Designer] public string? To { get; set; }

    [Designer] public float Time { get; set; }

    [Designer] public BlendStyle Style { get; set; }

    internal float Progress(float elapsed)
    {
        float t = Maths.Clamp01(elapsed / Time);
        return Style switch
        {
            BlendStyle.EaseInOut => Maths.Smooth(t),
            BlendStyle.EaseOut => t * (2f - t),
            _ => t,
        };
    }
}
