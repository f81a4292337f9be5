/*
 * Checks which vibrations the haptics manager sends, and when, by reading the pulses recorded by a
 * simulated Android phone. Cues are played directly, while the heartbeat follows the darkness
 * progress that each owner reports and beats as game time advances. Two tests go lower, to the
 * Android backend's conversion of a pulse and to its behaviour when a platform call fails.
 */
namespace Quenmark.Game.Tests;

public sealed class HapticsTests : IDisposable
{
    private readonly Play m_play = Play.Start("LightStage", new PlaySetup { Platform = HostPlatform.Android });
    /// <summary>
    /// Field initializers run in textual order, so the game has already been started when its
    /// manager is fetched.
    /// </summary>
    private readonly HapticsManager m_haptics = GameManager.Instance.GetHapticsManager();

    public HapticsTests() => m_haptics.Initialize(new HapticsConfig(), null);

    private static SimulatedPhone Phone => DeviceBridge.Current.Phone!;

    private static long[] Lengths => [.. Phone.Pulses.Select(pulse => pulse.Milliseconds)];

    public void Dispose() => m_play.Dispose();

    [Fact]
    public void DeathInterruptsEverythingAndEndsTheHeartbeatUntilTheNextScene()
    {
        // The last cue comes right after Death and is dropped, which leaves three lengths for four
        // calls.
        Array.ForEach(
            [HapticCue.PrimaryAction, HapticCue.SecondaryAction, HapticCue.Death, HapticCue.PrimaryAction],
            m_haptics.Play);
        // Full darkness for a second would bring several beats, but after Death there are none,
        // and a second Death is not played either.
        m_haptics.SetDarknessProgress(this, 1);
        m_play.Seconds(1);
        m_haptics.Play(HapticCue.Death);
        Assert.Equal([60, 90, 350], Lengths);

        Scenes.Load("LightStage");
        m_play.Frames(5);
        m_haptics.SetDarknessProgress(this, 1);
        m_play.Frames();
        Assert.Equal([60, 90, 350, 90], Lengths);
    }

    /// <summary>
    /// With the first beat at once, three beats in 2.9 seconds put them about 1 to 1.45 seconds
    /// apart, and nine about 0.32 to 0.36. Amplitudes run to 255, so 204 is a strength of 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 31)]
    [InlineData(1, 9, 204)]
    public void TheHeartbeatQuickensAndHardensWithTheDark(float progress, int beats, int amplitude)
    {
        m_haptics.SetDarknessProgress(this, progress);
        m_play.Seconds(2.9);
        Assert.Equal(Enumerable.Repeat(amplitude, beats), Phone.Pulses.Select(pulse => pulse.Amplitude));
    }

    [Fact]
    public void TheHeartbeatWaitsForACueAndRestsWhilePausedOrUnfocused()
    {
        m_haptics.Play(HapticCue.PrimaryAction);
        m_haptics.SetDarknessProgress(this, 0);
        m_play.Frames(3);
        Assert.Equal([60], Lengths);

        // SetPaused is inverted so that true means "may vibrate" for all three switches.
        Action<bool>[] switches = [m_haptics.SetEnabled, on => m_haptics.SetPaused(!on), Input.SetFocus];
        foreach (var allow in switches)
        {
            (int pulses, int cancels) = (Phone.Pulses.Count, Phone.Cancels);
            allow(false);
            m_play.Seconds(2);
            allow(true);
            m_play.Frames();
            // Switching off cancels once, and the two silent seconds are not made up for: a single
            // beat follows the return.
            Assert.Equal((pulses + 1, cancels + 1), (Phone.Pulses.Count, Phone.Cancels));
        }
    }

    [Fact]
    public void TheFirstInTheDarkLeadsAndThenTheLast()
    {
        m_haptics.SetDarknessProgress("first", 0.1f);
        m_haptics.SetDarknessProgress("second", 0.2f);
        m_haptics.SetDarknessProgress("third", 0.3f);
        Assert.Equal(0.1f, m_haptics.DarknessProgress);
        // While its owner stays, the first report leads over later and higher ones. Once it
        // leaves, the latest takes over, not the next in line.
        m_haptics.StopDarkness("first");
        Assert.Equal(0.3f, m_haptics.DarknessProgress);
    }

    /// <summary>
    /// The length is rounded to whole milliseconds but is at least one: 0.4 gives 1, 2.5 gives 2
    /// and 3.5 gives 4. Levels 30 and 31 lie on either side of Android's change to VibratorManager.
    /// Without amplitude control the amplitude is -1, Android's default.
    /// </summary>
    [Theory]
    [InlineData(31, true, 0.0004f, 0.002f, 1, 1)]
    [InlineData(30, true, 0.0025f, 1, 2, 255)]
    [InlineData(34, false, 0.0035f, 1, 4, -1)]
    public void APulseReachesTheVibratorOfAnyAndroid(
        int sdk, bool graded, float seconds, float strength, long ms, int amplitude)
    {
        (Phone.SdkLevel, Phone.HasAmplitudeControl) = (sdk, graded);
        var pulse = new HapticPulse(seconds, strength, default, 0, 0);
        Assert.True(new AndroidHapticsBackend().TryPlay(pulse, 0));
        Assert.Equal([(ms, amplitude)], Phone.Pulses);
        Assert.Equal(1, Phone.OpenObjects);
    }

    [Theory]
    [InlineData("getSystemService")]
    [InlineData("vibrate")]
    public void AFailingVibratorWarnsOnce(string method)
    {
        Phone.FailOn = method;
        m_haptics.Play(HapticCue.PrimaryAction);
        m_haptics.Play(HapticCue.Death);
        // The second cue fails as well but adds no second warning.
        Assert.Equal((0, 1), (Phone.Pulses.Count, m_play.Log.Count("Android haptics are unavailable: ")));
    }
}
