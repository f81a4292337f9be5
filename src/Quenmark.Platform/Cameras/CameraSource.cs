namespace Quenmark.Platform;

/// <summary>
/// Anything a brain can show: the enabled source of highest priority is live, the newest among equals.
/// </summary>
public abstract class CameraSource : Component
{
    private long m_evaluatedFrame = -1;
    private CameraState m_state;

    [Designer] public int Priority { get; set; } = 10;

    /// <summary>Clear it to make the camera jump to its target once instead of easing there.</summary>
    public bool PreviousStateIsValid { get; set; }

    /// <summary>The state for this frame; several brains may ask, but damping advances only once.</summary>
    internal CameraState Evaluate()
    {
        if (m_evaluatedFrame == Time.Frame)
            return m_state;

        // A camera nobody was watching has not kept up with its target.
        if (m_evaluatedFrame != Time.Frame - 1)
            PreviousStateIsValid = false;
        m_evaluatedFrame = Time.Frame;
        m_state = Compute(Time.Delta);
        PreviousStateIsValid = true;
        return m_state;
    }

    private protected abstract CameraState Compute(float delta);

    protected override void OnEnable() => CameraDirector.Current.Sources.Add(this);

    protected override void OnDisable() => CameraDirector.Current.Sources.Remove(this);
}
