namespace Quenmark.Platform;

/// <summary>A widget that stands in for a real control by feeding a virtual device of the same kind.</summary>
public abstract class OnScreenControl : Component
{
    private InputControl? m_control;
    private bool m_isActuated;

    /// <summary>The control it stands in for, such as <c>&lt;Gamepad&gt;/buttonWest</c>.</summary>
    [Designer]
    public string? ControlPath
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Bind();
        }
    }

    /// <summary>Whether it is enabled and its path names a control.</summary>
    public bool IsBound => m_control is not null;

    private bool IsLive { get; set; }

    protected void SendValue(float value) => SendValue(new Vector2(value, 0));

    protected void SendValue(Vector2 value)
    {
        m_isActuated = value != Vector2.Zero;
        m_control?.Send(value);
    }

    protected override void OnEnable()
    {
        IsLive = true;
        Bind();
    }

    protected override void OnDisable()
    {
        IsLive = false;
        Unbind();
    }

    private void Bind()
    {
        Unbind();
        if (string.IsNullOrEmpty(ControlPath))
            return;

        m_control = InputHub.Current.FindOnScreen(Platform.ControlPath.Parse(ControlPath));
        if (m_control is null)
            Log.Error($"{Entity.Name}: no on-screen device has the control \"{ControlPath}\".");
    }

    private void Unbind()
    {
        // A widget hidden under the finger never hears the release.
        if (m_isActuated)
            SendValue(Vector2.Zero);

        m_control = null;
    }
}
