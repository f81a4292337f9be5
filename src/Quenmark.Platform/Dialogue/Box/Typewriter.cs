namespace Quenmark.Platform;

/// <summary>Reveals the label on its object character by character.</summary>
public sealed class Typewriter : Component
{
    [Designer] private float m_charactersPerSecond = 45;

    /// <summary>Characters from one sound to the next.</summary>
    [Designer] private int m_charactersPerSound = 5;

    private SoundEvent? m_voice;
    private float m_startTime;

    public bool IsPlaying { get; private set; }

    /// <summary>Raised when the label holds the new text and none of it shows yet.</summary>
    public Event Began { get; } = new();

    public Event Ended { get; } = new();

    private Label Label => field ??= Entity.GetOrAdd<Label>();

    public void Play(string text, SoundEvent? voice)
    {
        m_voice = voice;
        m_startTime = Dialogue.Clock;
        Label.Text = text;
        Label.VisibleCharacters = 0;
        IsPlaying = true;
        Began.Raise();
    }

    /// <summary>Shows the rest at once.</summary>
    public void Finish()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        Label.VisibleCharacters = int.MaxValue;
        Ended.Raise();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        int before = Label.VisibleCharacters;
        int shown = 1 + (int)((Dialogue.Clock - m_startTime) * m_charactersPerSecond);
        Label.VisibleCharacters = shown;
        if (before == 0 || shown / m_charactersPerSound != before / m_charactersPerSound)
            Sound.Post(m_voice, null);
        if (shown >= Label.CharacterCount)
            Finish();
    }

    protected override void OnDisable() => Finish();
}
