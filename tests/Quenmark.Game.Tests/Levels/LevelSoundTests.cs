namespace Quenmark.Game.Tests;

public sealed class LevelSoundTests
{
    /// <summary>
    /// The loudest level to play through: a breaker blows while a microwave starts and lamps break. Even then the mix
    /// stays well below the point where the mixer starts to squeeze, and the house is heard all the way.
    /// </summary>
    [Fact]
    public void ABusyLevelIsHeardThroughoutAndNeverNearsFullScale()
    {
        using var play = Play.Start("Game_Cpt2_LV2");
        List<float> mix = SoundEngine.Current.Capture();
        play.RunFile(Checkout.PathOf("tests/walkthroughs/steps/Game_Cpt2_LV2.steps"));
        play.Do("until panel PlayerWin");

        const int Second = 2 * SoundMixer.SampleRate;
        float[] loudness =
        [
            .. mix.Chunk(Second).Where(second => second.Length == Second)
                .Select(second => MathF.Sqrt(second.Average(sample => sample * sample))),
        ];
        Assert.InRange(mix.Max(MathF.Abs), 0.1f, 0.5f);
        Assert.True(loudness.Min() > 0.001f, $"A second of the level is silent: {loudness.Min()}.");
    }
}
