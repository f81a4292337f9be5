namespace Quenmark.Platform;

/// <summary>One run of the game: the loop that every host drives. A process runs one at a time.</summary>
public sealed class Engine : IDisposable
{
    private static Engine? s_current;

    private readonly List<Service> m_services = [];
    private readonly SynchronizationContext? m_outerContext = SynchronizationContext.Current;
    private bool m_isQuitRequested;

    /// <summary>
    /// Makes the services reachable, so that a host can connect its devices before <see cref="Boot"/>.
    /// </summary>
    public Engine(EngineOptions options)
    {
        s_current?.Dispose();
        s_current = this;
        Options = options;
        SynchronizationContext.SetSynchronizationContext(MainThread.Current.Context);
    }

    public static Engine Current => s_current ?? throw new InvalidOperationException("No game is running.");

    public EngineOptions Options { get; }

    /// <summary>True once a quit request has been accepted; the host then leaves its loop.</summary>
    public bool HasQuit { get; private set; }

    internal static bool IsRunning => s_current != null;

    internal List<Func<bool>> QuitHandlers { get; } = [];

    /// <summary>Runs the start-up hooks around the creation of the first scene.</summary>
    public void Boot()
    {
        StartupHooks.Run<StaticResetAttribute>();
        Scenes.Current.ChooseFirstScene(Options.StartScene);
        StartupHooks.Run<BeforeFirstSceneAttribute>();
        Scenes.Current.CreateFirstScene();
        StartupHooks.Run<AfterFirstSceneAttribute>();
        Lifecycle.Current.RunStarts();
    }

    /// <summary>Advances the game by one frame that took <paramref name="seconds"/> on the host's clock.</summary>
    public void Frame(double seconds)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Current.Context);
        Lifecycle lifecycle = Lifecycle.Current;
        Time time = Time.Current;

        time.BeginFrame(seconds);
        Scenes.Current.FinishPendingLoad();
        lifecycle.RunStarts();
        Run(FrameStage.Input);
        Run(FrameStage.InterfaceInput);

        while (time.BeginStep())
        {
            Run(FrameStage.BeforePhysicsStep);
            lifecycle.Run(Hook.PhysicsStep);
            Run(FrameStage.AfterPhysicsStep);
            RoutineRunner.Current.ResumeAfterPhysicsStep();
            time.EndStep();
        }

        lifecycle.Run(Hook.Update);
        RoutineRunner.Current.ResumeAfterUpdate();
        MainThread.Current.Pump();
        Run(FrameStage.Animation);
        lifecycle.Run(Hook.LateUpdate);
        Run(FrameStage.Cameras);
        lifecycle.DestroyDoomed();
        Run(FrameStage.EndOfFrame);

        if (m_isQuitRequested)
            AnswerQuitRequest();
    }

    /// <summary>Lets every component draw its debug lines; for hosts that show them.</summary>
    public void DrawDebug() => Lifecycle.Current.Run(Hook.DrawDebug);

    public void RequestQuit() => m_isQuitRequested = true;

    public void Dispose()
    {
        if (s_current != this)
            return;

        // A run that could not read its content has no scene to end.
        if (Scenes.IfMade is { } scenes)
        {
            Lifecycle.Current.NotifyQuit();
            scenes.DestroyEverything();
        }

        // The log goes last, so that the others can still report.
        Log log = Log.Current;
        for (int i = m_services.Count - 1; i >= 0; i--)
        {
            if (m_services[i] != log)
                m_services[i].OnShutdown();
        }

        log.OnShutdown();
        m_services.ForEach(service => service.Forget());
        SynchronizationContext.SetSynchronizationContext(m_outerContext);
        s_current = null;
    }

    internal void Add(Service service) => m_services.Add(service);

    private void Run(FrameStage stage)
    {
        for (int i = 0; i < m_services.Count; i++)
        {
            try
            {
                m_services[i].OnStage(stage);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, m_services[i]);
            }
        }
    }

    private void AnswerQuitRequest()
    {
        m_isQuitRequested = false;
        HasQuit = QuitHandlers.TrueForAll(handler => handler());
    }
}
