namespace Quenmark.Platform;

/// <summary>A clip that a timeline plays on an object, from a time until the next clip on that object.</summary>
internal sealed class TimelineClip
{
    [Designer] public string On { get; set; } = "";

    [Designer] public AnimationClip? Clip { get; set; }

    [Designer] public float At { get; set; }

    /// <summary>Where it stops moving and holds its pose.</summary>
    [Designer] public float Until { get; set; } = float.MaxValue;

    [Designer] public float Speed { get; set; } = 1f;

    /// <summary>The cross-fade from the clip before it.</summary>
    [Designer] public float Fade { get; set; } = 0.15f;

    public float ClipTime(float time) => MathF.Max(0f, MathF.Min(time, Until) - At) * Speed;
}
