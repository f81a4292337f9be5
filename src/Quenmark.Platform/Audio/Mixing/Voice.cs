namespace Quenmark.Platform;

/// <summary>
/// One recording being played. The main thread aims it and the mixer moves it, both under the mixer's lock.
/// </summary>
internal sealed class Voice
{
    /// <summary>The shortest fade: anything quicker clicks.</summary>
    private const float ShortestFade = 0.01f;

    /// <summary>The share of the way that levels move toward their aim with each sample (about 30 ms in all).</summary>
    private const float Glide = 0.001f;

    private Recording m_recording = null!;
    private double m_cursor;
    private float m_speed;
    private float m_fade;
    private float m_fadeStep;
    private float m_left, m_right, m_brightness;
    private float m_aimLeft, m_aimRight, m_aimBrightness;
    private OnePole m_filterLeft, m_filterRight;
    private bool m_isAimed;

    public uint Id { get; private set; }

    /// <summary>The event that was posted, which may have chosen or included <see cref="Sound"/>.</summary>
    public SoundEvent Posted { get; private set; } = null!;

    public SoundEvent Sound { get; private set; } = null!;

    public Entity? Source { get; private set; }

    /// <summary>Where the source last stood; a short sound outlives a destroyed source there.</summary>
    public Vector3 Position { get; set; }

    public bool IsStopping => m_fadeStep < 0f;

    public bool IsFinished { get; private set; }

    public double Seconds
    {
        get => m_cursor / Synthesizer.SampleRate;
        set
        {
            m_cursor = Math.Max(0, value) * Synthesizer.SampleRate;
            Wrap();
        }
    }

    public void Start(uint id, SoundEvent posted, SoundEvent sound, Entity? source, float speed)
    {
        (Id, Posted, Sound, Source) = (id, posted, sound, source);
        m_recording = sound.Recording;
        m_speed = speed;
        m_cursor = 0;
        m_fade = sound.FadeIn > 0f || sound.Loop ? 0f : 1f;
        m_fadeStep = StepFor(sound.FadeIn);
        m_filterLeft = m_filterRight = default;
        m_isAimed = IsFinished = false;
    }

    public void Aim(float left, float right, float brightness)
    {
        (m_aimLeft, m_aimRight, m_aimBrightness) = (left, right, brightness);
        if (!m_isAimed)
            (m_left, m_right, m_brightness) = (left, right, brightness);
        m_isAimed = true;
    }

    /// <summary>Starts to fade out; a fade already under way can only be hastened.</summary>
    public void Stop(float seconds) => m_fadeStep = MathF.Min(m_fadeStep, -StepFor(seconds));

    /// <summary>Lets time pass without making a sound.</summary>
    public void Skip(double frames)
    {
        m_cursor += frames * m_speed;
        m_fade = Maths.Clamp01(m_fade + m_fadeStep * (float)frames);
        Wrap();
    }

    public void MixInto(Span<float> stereo)
    {
        if (m_recording.Samples is not { } samples)
        {
            IsFinished |= IsStopping;
            return;
        }

        if (m_left + m_right + m_aimLeft + m_aimRight < 1e-5f)
        {
            Skip(stereo.Length / 2);
            return;
        }

        // The two halves of a noise bed are unrelated, which is heard as width.
        var spread = Sound.Wide ? samples.Length / 2 : 0;
        for (var i = 0; i < stereo.Length && !IsFinished; i += 2)
        {
            m_left += (m_aimLeft - m_left) * Glide;
            m_right += (m_aimRight - m_right) * Glide;
            m_brightness += (m_aimBrightness - m_brightness) * Glide;
            m_fade = Maths.Clamp01(m_fade + m_fadeStep);

            var fade = Maths.Smooth(m_fade);
            var left = Read(samples, 0);
            var right = spread == 0 ? left : Read(samples, spread);
            stereo[i] += m_filterLeft.Filter(left, m_brightness) * m_left * fade;
            stereo[i + 1] += m_filterRight.Filter(right, m_brightness) * m_right * fade;
            m_cursor += m_speed;
            Wrap();
        }
    }

    private static float StepFor(float seconds) => 1f / (MathF.Max(seconds, ShortestFade) * Synthesizer.SampleRate);

    private float Read(float[] samples, int offset)
    {
        var whole = (int)m_cursor;
        var here = samples[(whole + offset) % samples.Length];
        var next = samples[(whole + offset + 1) % samples.Length];
        return here + (next - here) * (float)(m_cursor - whole);
    }

    private void Wrap()
    {
        if (IsStopping && m_fade <= 0f)
            IsFinished = true;
        if (m_cursor < m_recording.Frames)
            return;
        if (Sound.Loop)
            m_cursor %= m_recording.Frames;
        else
            IsFinished = true;
    }
}
