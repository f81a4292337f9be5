/*
 * Checks the sound engine without an audio device, by posting events from small YAML banks and
 * looking at playback state or at the captured samples. The test class is created anew for each
 * test, so each gets its own run, with its own switches, states and parameters, and Dispose ends
 * it. Post starts a sound on a named object, and Listen advances the run by half a second and
 * measures level and pitch. Time spent in Listen therefore counts towards the positions of sounds
 * that are playing.
 */
namespace Quenmark.Platform.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// The two loops differ in pitch, 200 Hz against the 880 Hz of A5, so the pitch heard tells
    /// which case was chosen. hum fits 101 * 0.3 = 30.3 cycles into its length, so its loop point
    /// falls in the middle of a wave.
    /// </summary>
    private const string Sounds = """
        library:
          low: { volume: 0.5, loop: true, length: 1, range: 20, layers: [{ pitch: 200 }] }
          high: { volume: 0.5, loop: true, length: 1, bus: Music, layers: [{ notes: A5 }] }
          track: { length: 2, layers: [{ pitch: 300 }] }
          hum: { volume: 0.5, loop: true, length: 0.3, layers: [{ pitch: 101, below: 100 }] }
          hush: { stops: [test/low] }
          step: { switch: Ground, cases: { default: test/low, Wood: test/high } }
          score: { state: Mood, cases: { Calm: test/low, Still: test/low, Tense: test/high } }
          rain: { inherits: test/low, volumeBy: Distance, volumeCurve: { linear: [[0, 1], [10, 0]] } }
        """;

    private const string Mix = """
        type: SoundMix
        buses:
          Music: { volumes: [MusicVolume], ducking: [{ during: Focus/Pause, level: 0.2 }] }
        """;

    private const string Scene = """
        Ears: { SoundListener: {}, SpatialSoundListener: {} }
        Here: {}
        Also: {}
        NextDoor: { position: [6, 0, 0] }
        Hall: { SoundRoom: { size: [6, 3, 6] } }
        Kitchen: { position: [6, 0, 0], SoundRoom: { size: [6, 3, 6] } }
        Door: { position: [3, 0, 0], rotation: 90, SoundPortal: { isOpen: true } }
        """;

    private readonly TestRun m_run =
        TestRun.WithScene(Scene, ("sounds/test.yaml", Sounds), ("data/SoundMix.yaml", Mix));

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void WithoutADeviceSoundsStillRunSeekAndEndEvenWhilePaused()
    {
        Assert.Equal(0u, Sound.Post(null));
        Time.Scale = 0f;
        uint id = Post("track");
        m_run.Seconds(0.5);
        Assert.True(Sound.TryGetPosition(id, out int position));
        // Positions are in milliseconds, and they advance although the time scale is 0.
        Assert.InRange(position, 480, 520);

        // From 1800 ms, 0.1 s leads to 1900, still inside the 2 s track, and another 0.2 s leads
        // past its end.
        Sound.Seek(id, 1800);
        m_run.Seconds(0.1);
        Assert.True(Sound.IsPlaying(id));
        m_run.Seconds(0.2);
        Assert.False(Sound.IsPlaying(id));
    }

    [Fact]
    public void StopEventsKeepToTheirSourceAndLoopsEndWithTheirs()
    {
        uint here = Post("low");
        uint also = Post("low", "Also");
        uint fading = Post("low", "NextDoor");
        m_run.Frames(2);
        // hush is posted on Here, so it stops the low playing there and leaves the same event on
        // Also alone.
        Post("hush");
        m_run.Seconds(0.2);
        Assert.Equal((false, true), (Sound.IsPlaying(here), Sound.IsPlaying(also)));

        // Destroying its source ends a loop, but a fade already under way is played out: 2 s later
        // the 3 s fade still has a second to go.
        Sound.Stop(fading, 3f);
        m_run["Also"].Destroy();
        m_run["NextDoor"].Destroy();
        m_run.Seconds(2);
        Assert.Equal((false, true), (Sound.IsPlaying(also), Sound.IsPlaying(fading)));
    }

    [Fact]
    public void ASwitchChoosesForItsOwnObjectOnly()
    {
        Sound.SetSwitch(new SoundSwitch("Ground", "Wood"), m_run["Here"]);
        Post("step");
        Assert.Equal(880f, Listen().Hertz, 12f);

        // Without this the first loop would sound on and spoil the pitch measured next.
        Sound.StopAll();
        Post("step", "Also");
        Assert.Equal(200f, Listen().Hertz, 12f);
    }

    [Fact]
    public void AStateChangesWhatPlaysButNeverRestartsTheSameSound()
    {
        uint id = Post("score");
        // No case matches an unset state, so nothing is heard, yet the event stays alive and
        // reacts to later changes.
        Assert.Equal(0f, Listen().Left);

        Sound.SetState(new SoundState("Mood", "Calm"));
        Assert.Equal(200f, Listen().Hertz, 12f);
        Sound.SetState(new SoundState("Mood", "Still"));
        m_run.Seconds(0.2);
        // Calm has played for the 0.5 s of Listen, and 0.2 s more makes about 700 ms. A restart on
        // Still would give only about 200.
        Assert.True(Sound.TryGetPosition(id, out int position) && position > 600);

        Sound.SetState(new SoundState("Mood", "Tense"));
        Assert.Equal(880f, Listen().Hertz, 12f);
        Sound.Stop(id);
        // A stopped event must no longer answer to its state.
        Sound.SetState(new SoundState("Mood", "Calm"));
        Assert.Equal(0f, Listen().Left);
    }

    [Fact]
    public void VolumeSettingsStatesAndParametersSetTheLevel()
    {
        Post("high");
        Assert.Equal(0.5f, Listen().Left, 0.01f);
        Sound.SetState(new SoundState("Focus", "Pause"));
        // Ducking multiplies the level: 0.5 * 0.2 = 0.1.
        Assert.Equal(0.1f, Listen().Left, 0.01f);
        Sound.SetParameter(new SoundParameter("MusicVolume"), 0f);
        Assert.Equal(0f, Listen().Left, 0.001f);

        var distance = new SoundParameter("Distance");
        // Halfway along the curve from 1 to 0, rain plays at 0.5 * 0.5 = 0.25. high is already
        // silent, so it adds nothing.
        Sound.SetParameter(distance, 5f);
        Post("rain");
        Assert.Equal(0.25f, Listen().Left, 0.01f);
        // A value set on the object wins over the global 5 and takes the curve back to 1.
        Sound.SetParameter(distance, 0f, m_run["Here"]);
        Assert.Equal(0.5f, Listen().Left, 0.01f);
    }

    [Fact]
    public void ASoundNextDoorComesFromItsSideAndIsMuffledByTheShutDoor()
    {
        Post("low", "NextDoor");
        (float left, float open, _) = Listen();
        Assert.InRange(open, 0.2f, 0.4f);
        Assert.True(left < open / 2f);

        m_run["Door"].Get<SoundPortal>()!.Close();
        // A shut door lets some sound through, so the level has a lower bound as well as an upper
        // one.
        Assert.InRange(Listen().Right, open / 5f, open / 2f);
    }

    [Fact]
    public void ALoopHasNoClickAtItsSeam()
    {
        List<float> heard = SoundEngine.Current.Capture();
        Post("hum");
        m_run.Seconds(1);
        // Samples alternate between the ears, so skipping two compares neighbours in the same ear.
        // A jump at the seam would exceed the upper bound, and the lower one proves that the tone
        // was heard at all.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => MathF.Abs(a - b)).Max(), 0.005f, 0.015f);
    }

    [Fact]
    public void ACrowdOfLoudSoundsNeverClips()
    {
        // Added up plainly, 300 loops at 0.5 would peak far above 1.
        for (int i = 0; i < 300; i++)
            Post("low");
        Assert.InRange(Listen().Left, 0.9f, 1f);
    }

    private uint Post(string name, string source = "Here") =>
        Sound.Post(Assets.Load<SoundEvent>($"test/{name}"), m_run[source]);

    /// <summary>The peak in each ear, and the pitch, of a quarter of a second once fades have settled.</summary>
    private (float Left, float Right, float Hertz) Listen()
    {
        // The captured list keeps growing as the run advances. Clearing it after the first quarter
        // second drops the fades, and what follows is the stretch measured.
        List<float> heard = SoundEngine.Current.Capture();
        m_run.Seconds(0.25);
        heard.Clear();
        m_run.Seconds(0.25);
        float[] left = [.. heard.Where((_, i) => i % 2 == 0)];
        // Each upward crossing of zero is one cycle, so a quarter second of 200 Hz gives 50 rises,
        // and 50 * 4 = 200. One crossing more or less shifts the result by 4 Hz, hence the
        // tolerances used by callers.
        int rises = left.Zip(left.Skip(1)).Count(pair => pair is ( < 0f, >= 0f));
        return (left.Max(), heard.Where((_, i) => i % 2 == 1).Max(), rises * 4f);
    }
}
