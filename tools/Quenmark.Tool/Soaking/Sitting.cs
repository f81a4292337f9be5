namespace Quenmark.Tool;

/// <summary>
/// A few minutes of a soak, all decided by one seed: an edition, a platform and a save, then errands and fits of
/// fidgeting in turn, each cut off at any moment, and after each the proof that input comes back.
/// </summary>
internal sealed class Sitting : IDisposable
{
    /// <summary>In frames.</summary>
    public const int Length = 15_000;

    private const int FramesBetweenPictures = 40;

    private readonly Random m_random;
    private readonly string? m_scene;
    private readonly Play m_play;
    private readonly Watch m_watch;
    private readonly Fidget m_fidget;
    private readonly Errands m_errands;

    // How seldom this player strays: a steady one gets far, a wild one meets the races.
    private readonly int m_steadiness;
    private int m_frames;
    private int m_cutOffAt = int.MaxValue;

    public Sitting(int seed, SoakTally tally, string? scene = null, bool draws = false, bool printsLog = false)
    {
        (m_random, m_scene) = (new Random(seed), scene);
        m_play = new Play(new PlaySetup
        {
            Seed = seed,
            Edition = m_random.Next(2) == 0 ? "standard" : m_random.Pick(PlaySetup.Editions),
            Platform = m_random.Next(2) == 0 ? HostPlatform.Linux : m_random.Pick(Enum.GetValues<HostPlatform>()),
            ShotsFolder = draws ? Path.GetTempPath() : null,
            IsLenient = true,
            PrintsLog = printsLog,
        });
        m_steadiness = m_random.Pick([1, 3, 10, 30]);
        (m_watch, m_fidget, m_errands) = (new(m_play, tally), new(m_random), new(m_play, m_random));
        m_play.AfterFrame = AfterFrame;
    }

    /// <summary>Answers what went wrong, or null.</summary>
    public string? Run(int frames)
    {
        try
        {
            Begin();
            while (m_frames < frames)
                Round();

            m_play.Stop();
            m_watch.ReadLog();
            return null;
        }
        catch (Exception fault) when (fault is not StartupException)
        {
            string situation = m_play.Host == null ? "quitting" : Watch.Situation;
            return $"Frame {m_frames} ({m_play.Setup.Edition}, {m_play.Setup.Platform}, {situation}): "
                + (fault is SoakFault ? fault.Message : fault);
        }
    }

    public void Dispose() => m_play.Dispose();

    private void Begin()
    {
        m_play.Boot(m_scene);
        if (m_scene != null || m_random.Next(12) == 0)
            return;

        int last = GameManager.Instance.GetLevelManager().GetLastLevelIndex();
        int level = m_random.Next(last) + 1;
        m_play.Stop();
        m_play.GivenSave(level, m_random.Next(last + 2));
        m_play.Boot();
        if (m_random.Next(6) > 0)
            m_errands.EnterSavedLevel();
    }

    private void Round()
    {
        if (m_play.Host!.Engine.HasQuit || m_random.Next(100) == 0)
            m_play.Boot(m_scene);

        bool isAtTitle = WorldModel.Existing == null;
        if (isAtTitle && m_scene != null)
            m_play.Boot(m_scene);

        if (m_random.Next(3) == 0)
            Attempt(60, () => m_play.Do(m_random.Pick(["use keyboard", "use gamepad", "use touch"])));

        m_fidget.Restlessness = m_random.Next(m_steadiness + 1) == 0 ? 0.02 : 0;
        Attempt(m_random.Next(30, 300 * m_steadiness), m_random.Next(isAtTitle ? 3 : 3 + m_steadiness) switch
        {
            0 => m_errands.PressSomeButtons,
            _ when isAtTitle => m_random.Pick<Action>([m_errands.EnterSavedLevel, m_errands.PressSomeButtons]),
            1 => m_errands.UseSomething,
            _ => m_errands.FollowWalkthrough,
        });

        m_fidget.Restlessness = m_random.Pick([0.05, 0.2, 0.6]);
        m_play.Frames(m_random.Next(m_random.Next(m_steadiness) == 0 ? 400 : 12));
        m_fidget.Calm();
        new WayBack(m_play, m_random).Find();
    }

    private void Attempt(int frames, Action errand)
    {
        m_cutOffAt = m_frames + frames;
        try
        {
            errand();
        }
        catch (OperationCanceledException)
        {
            // Cut off in mid-stride, with whatever was held still down.
        }

        m_cutOffAt = int.MaxValue;
    }

    private void AfterFrame()
    {
        if (++m_frames % FramesBetweenPictures == 0)
            (m_play.Host as DesktopHost)?.Present();

        // Races live where something begins or ends, so that is where the player is likeliest to break off.
        bool hasChanged = m_watch.Look();
        if (hasChanged && m_cutOffAt != int.MaxValue && m_random.Next(2 * m_steadiness) == 0)
            m_cutOffAt = m_frames + m_random.Next(2) * m_random.Next(90);

        m_fidget.Tick();
        if (m_frames >= m_cutOffAt)
            throw new OperationCanceledException();
    }
}
