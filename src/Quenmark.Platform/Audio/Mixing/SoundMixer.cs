namespace Quenmark.Platform;

/// <summary>
/// Adds the playing voices up. A sound device pulls from it on its own thread, so a long frame makes no gap.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = Synthesizer.SampleRate;

    /// <summary>
    /// The level above which the sum is squeezed, so that it approaches full scale but never passes it.
    /// </summary>
    private const float Knee = 0.7f;

    internal Lock Gate { get; } = new();

    internal List<Voice> Voices { get; } = [];

    /// <summary>Fills a buffer of alternating left and right samples with what comes next.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.MixInto(stereo);
        }

        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * excess / (excess + 1f - Knee), sample);
        }
    }
}
