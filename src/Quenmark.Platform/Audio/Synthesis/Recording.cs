namespace Quenmark.Platform;

/// <summary>
/// The samples of one recipe, synthesised on first need so that neither start-up nor a frame waits for them.
/// </summary>
internal sealed class Recording(SoundEvent sound)
{
    private readonly Lazy<float[]> m_samples = new(() => Synthesizer.Render(sound));
    private bool m_isRequested;

    public int Frames { get; } = sound.Frames;

    /// <summary>The samples, or null while they are still being made.</summary>
    public float[]? Samples => m_samples.IsValueCreated ? m_samples.Value : null;

    public float[] RenderNow() => m_samples.Value;

    public void RenderInBackground()
    {
        if (m_isRequested)
            return;
        m_isRequested = true;
        ThreadPool.QueueUserWorkItem(static recording => recording.RenderNow(), this, preferLocal: false);
    }
}
