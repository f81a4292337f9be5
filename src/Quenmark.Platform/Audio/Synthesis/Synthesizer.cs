/*
 * Builds a sound by adding every stroke of every layer into one buffer, then shaping the whole.
 * The order in Render matters: echo needs the finished mix, the fade must also cover the echo, and
 * scaling comes last because each earlier step changes the peak. One noise generator is passed by
 * reference through all layers, so adding or reordering strokes changes the noise that later ones
 * get.
 */
namespace Quenmark.Platform;

/// <summary>
/// Turns a recipe into mono samples whose peak is exactly 1, so that an event's volume is its peak level.
/// </summary>
internal static class Synthesizer
{
    public const int SampleRate = 32000;

    /// <summary>Seconds that the echo adds to a sound which does not loop.</summary>
    public const float EchoTail = 1.2f;

    private static ReadOnlySpan<int> EchoDelays => [1187, 1559, 1907, 2311, 2861];

    public static float[] Render(SoundEvent sound)
    {
        var samples = new float[sound.Frames];
        // Seeding from the length alone makes the same recipe render identically each time.
        var noise = new NoiseSource((uint)samples.Length);
        foreach (var layer in sound.Layers)
            Draw(samples, layer, sound.Loop, ref noise);
        if (sound.Echo > 0f)
            AddEcho(samples, sound.Echo, sound.Loop);
        if (!sound.Loop)
            FadeEnd(samples);
        Normalise(samples);
        return samples;
    }

    private static void Draw(float[] samples, SoundLayer layer, bool loops, ref NoiseSource noise)
    {
        for (var step = 0; step < layer.Steps; step++)
        {
            // Scatter only ever delays: with At 0, Every 0.25 and Scatter 0.4, step 2 falls
            // between 0.5 and 0.6 seconds.
            var start = layer.At + (step + layer.Scatter * MathF.Abs(noise.Next())) * layer.Every;
            var gain = layer.Gain * (1f - 0.8f * layer.Scatter * MathF.Abs(noise.Next()));
            if (layer.Notes is null)
            {
                var pitch = layer.Pitch * MathF.Pow(2f, 0.6f * layer.Scatter * noise.Next());
                Stroke.Draw(samples, layer, start, pitch, gain, loops, ref noise);
                continue;
            }

            foreach (var pitch in layer.Notes.Steps[step])
                Stroke.Draw(samples, layer, start, pitch, gain, loops, ref noise);
        }
    }

    private static void AddEcho(float[] samples, float amount, bool loops)
    {
        // Each delay line reads this untouched copy, so the lines do not feed one another through
        // samples.
        var dry = (float[])samples.Clone();
        // A loop's echo starts a little before its end, so that the tail rings on into the beginning.
        var lead = loops ? Math.Min(dry.Length, 2 * SampleRate) : 0;
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay];
            // Repeats fall to 0.003 of their level after EchoTail seconds whatever the delay; 1187
            // samples gives about 0.84 per pass.
            var feedback = MathF.Pow(0.003f, delay / (EchoTail * SampleRate));
            OnePole damping = default;
            for (var i = -lead; i < dry.Length; i++)
            {
                // The slot still holds what was written delay samples ago, so it must be read
                // before being overwritten.
                var slot = (i + lead) % delay;
                var echo = damping.Filter(line[slot], 0.45f);
                line[slot] = dry[i < 0 ? i + dry.Length : i] + echo * feedback;
                if (i >= 0)
                    samples[i] += echo * amount / EchoDelays.Length;
            }
        }
    }

    private static void FadeEnd(float[] samples)
    {
        var ramp = Math.Min(samples.Length, SampleRate / 200);
        for (var i = 0; i < ramp; i++)
            samples[^(i + 1)] *= i / (float)ramp;
    }

    private static void Normalise(float[] samples)
    {
        // The tiny floor keeps a silent buffer from dividing by zero.
        var peak = 1e-9f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        for (var i = 0; i < samples.Length; i++)
            samples[i] /= peak;
    }
}
