namespace Quenmark.Platform;

/// <summary>
/// Draws one note or hit of a layer into a buffer, wrapping round its end so that loops have no seam.
/// </summary>
internal static class Stroke
{
    private const float Rate = Synthesizer.SampleRate;

    /// <summary>Seconds over which the two ends of a looping noise bed overlap.</summary>
    private const float Overlap = 0.25f;

    /// <summary>Hertz. What lies below only uses up headroom.</summary>
    private const float LowestAudible = 35f;

    private const int RunUpSamples = 1024;

    // Each partial: multiple of the pitch, strength, and how much faster than the stroke it dies.
    private static ReadOnlySpan<float> PartialsOf(Waveform wave) => wave switch
    {
        Waveform.Triangle => [1f, 1f, 0f, 3f, -0.11f, 0f, 5f, 0.04f, 0f],
        Waveform.Buzz => [1f, 1f, 0f, 2f, 0.5f, 0f, 3f, 0.33f, 0f, 4f, 0.22f, 0f, 5f, 0.14f, 0f, 7f, 0.08f, 0f],
        Waveform.Tine => [1f, 1f, 0f, 2f, 0.16f, 6f, 6.27f, 0.09f, 34f],
        Waveform.Wood => [1f, 1f, 0f, 2.76f, 0.4f, 9f, 5.4f, 0.15f, 22f],
        Waveform.Sine => [1f, 1f, 0f],
        _ => [],
    };

    public static void Draw(
        float[] buffer, SoundLayer layer, float start, float pitch, float gain, bool loops, ref NoiseSource noise)
    {
        var whole = buffer.Length / Rate;
        var seamless = loops && layer.IsSustained;
        var length = !layer.IsSustained ? layer.StrokeLength : seamless && layer.IsNoise ? whole + Overlap : whole;
        var wobble = seamless ? MathF.Round(layer.Wobble * whole) / whole : layer.Wobble;
        if (seamless)
            pitch = MathF.Round(pitch * whole) / whole;

        var partials = PartialsOf(layer.Wave);
        var first = (int)(start * Rate);
        var count = (int)MathF.Round(length * Rate);
        var glide = layer.PitchTo > 0f ? Math.Pow(layer.PitchTo / layer.Pitch, 1.0 / count) : 1.0;
        var sweep = layer.BelowTo > 0f && layer.Below > 0f ? Math.Pow(layer.BelowTo / layer.Below, 1.0 / count) : 1.0;
        var highPass = OnePole.Coefficient(layer.IsNoise ? MathF.Max(layer.Above, LowestAudible) : layer.Above);
        double phase = 0, step = pitch / (double)Rate, cutoff = layer.Below;
        var lowPass = 1f;
        OnePole low = default, lower = default, high = default, rumble = default;

        // A looping tone starts early, unheard, so that its filters meet the seam already in full swing.
        var runUp = seamless && !layer.IsNoise ? RunUpSamples : 0;
        phase -= step * runUp;
        for (var i = -runUp; i < count && (loops || first + i < buffer.Length); i++)
        {
            var time = i / Rate;
            var value = layer.Wave switch
            {
                Waveform.Noise => noise.Next(),
                Waveform.Rumble => rumble.Filter(noise.Next(), 0.02f) * 10f,
                _ => Tone(partials, phase, (float)step, time / length),
            };
            phase += step;
            step *= glide;
            cutoff *= sweep;

            if (layer.Below > 0f)
            {
                if (i % 64 == 0)
                    lowPass = OnePole.Coefficient((float)cutoff);
                value = lower.Filter(low.Filter(value, lowPass), lowPass);
            }

            value -= high.Filter(value, highPass);
            if (i < 0)
                continue;
            if (wobble > 0f)
                value *= 1f - layer.WobbleDepth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * wobble * time));

            var envelope = !seamless ? Envelope(layer, time, length)
                : layer.IsNoise ? MathF.Sqrt(Maths.Clamp01(MathF.Min(time, length - time) / Overlap))
                : 1f;
            buffer[(first + i) % buffer.Length] += value * envelope * gain;
        }
    }

    private static float Tone(ReadOnlySpan<float> partials, double phase, float step, float progress)
    {
        var sum = 0f;
        for (var p = 0; p < partials.Length; p += 3)
        {
            var damping = partials[p + 2] * progress;
            // A partial above half the sample rate would fold back as a false note.
            if (partials[p] * step >= 0.5f || damping > 8f)
                continue;
            var turn = phase * partials[p];
            var strength = damping > 0f ? partials[p + 1] * MathF.Exp(-damping) : partials[p + 1];
            sum += strength * MathF.Sin(MathF.Tau * (float)(turn - Math.Floor(turn)));
        }

        return sum;
    }

    private static float Envelope(SoundLayer layer, float time, float length)
    {
        if (time < layer.Attack)
            return time / layer.Attack;

        // Every stroke ends on a short ramp, since a wave cut off in mid-swing clicks.
        var release = Maths.Clamp01((length - time) / 0.008f);
        var dying = time - layer.Attack - layer.Hold;
        return layer.Decay > 0f && dying > 0f ? release * MathF.Exp(-5.5f * dying / layer.Decay) : release;
    }
}
