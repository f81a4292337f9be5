/*
 * Plays out the end of the level once a child falls asleep. OnSleep marks the world as
 * accomplished, tells the managers, then starts the success timeline on this bed and, with several
 * characters, on the other beds under a split screen. The end of that timeline leads to
 * OnLevelSuccessTimeLineEnd, which loads a cutscene or opens the win panel.
 */
namespace Quenmark.Game;

// Falling asleep wins the level.
public sealed partial class Bed
{
    [Designer] private string m_winCutSceneName = "";
    [Designer] private string m_winCutSceneNameForDemo = "";
    [Designer] private TimelinePlayer? m_levelSuccessTimeLine;
    [Designer] private VirtualCamera? m_virtualCamera;
    [Designer] private SoundEvent? m_levelSuccessAudio;
    [Designer] private SoundState? m_levelSuccessAudioState;

    private bool m_isSleeping;

    /// <summary>The layer that the character's view of the split screen films.</summary>
    public static int GetLayerMaskByCharacterNameEnum(CharacterNameEnum character) =>
        character is >= CharacterNameEnum.Ninka and <= CharacterNameEnum.Tibald
            ? Layers.FirstCharacterCamera + (int)character
            : Layers.Default;

    public static void EnableSplitScreen() => Scenes.Find<SplitScreenCameraController>()
        ?.EnableSplitScreenForCharacters(WorldModel.Instance.GetAllCharacters());

    /// <summary>
    /// The actor is not read; the parameter lets the method serve as a listener of
    /// ConversationEnded.
    /// </summary>
    public void OnSleep(Transform? actor)
    {
        WorldModel world = WorldModel.Instance;
        // OnSleep does not take itself off ConversationEnded, so a later conversation can call it
        // again; this check keeps the win from being counted twice.
        if (world.IsPlayerAccomplishWorld())
            return;

        GameManager game = GameManager.Instance;
        Sound.Post(m_levelSuccessAudio, world.GetPlayerModel()?.Entity);
        Sound.SetState(m_levelSuccessAudioState);
        world.RequestPhase(InputPhase.PopUpUI);
        world.SetPlayerAccomplishedWorld();
        game.GetHapticsManager().OrNull()?.StopAll();
        world.GetEventCenter().m_onWinEvent.Raise();

        game.GetItemManager().OnLevelSuccess();
        game.GetDataPersistenceManager().OnLevelWin();
        game.GetLevelManager().OnLevelWin();
        game.GetAchievementManager().TryUnlockForSleep();

        InternalShowLevelSuccessTimeLine();
        if (!world.IsOnlySingleCharacter())
        {
            RequestAllBedPlaySuccessTimeline();
            EnableSplitScreen();
        }

        // From now on MonitoringCharacterMovement returns early, so steering no longer gets a
        // child out of this bed.
        m_isSleeping = true;
    }

    public void SleepImmediately() => OnSleep(null);

    public void ShowLevelSuccessTimeLine()
    {
        // Another bed may still show its waiting child, which would otherwise lie there together
        // with the figure of the success timeline.
        DisableAllWaitingTimeLine();
        InternalShowLevelSuccessTimeLine();
    }

    public void RequestAllBedPlaySuccessTimeline()
    {
        foreach (Bed other in Scenes.FindAll<Bed>().Where(bed => bed != this))
            other.ShowLevelSuccessTimeLine();
    }

    public void InternalShowLevelSuccessTimeLine()
    {
        WorldModel world = WorldModel.Instance;
        // On a bed where a child waited, that child is shown. The bed that ends the level has
        // nobody waiting, because its child went straight to sleep, so the player's character is
        // taken.
        CharacterNameEnum sleeper =
            (m_waitingOnBedCharacter ?? world.GetPlayerModel())?.GetCharacterName() ?? CharacterNameEnum.Undefined;
        if (!world.IsOnlySingleCharacter() && m_virtualCamera.IsAlive())
            m_virtualCamera.Entity.Layer = GetLayerMaskByCharacterNameEnum(sleeper);

        if (!m_levelSuccessTimeLine.IsAlive())
        {
            Log.Error($"[Bed] {Name} has no success timeline.");
            // Without a timeline no signal would ever report its end, so the ending is run
            // directly.
            OnLevelSuccessTimeLineEnd();
            return;
        }

        // However the bed stands, the close-up looks the same way as the playing camera.
        m_levelSuccessTimeLine.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        m_levelSuccessTimeLine.Entity.SetActive(true);
        m_levelSuccessTimeLine.Get<SuccessTimelineCharacterSelection>()?.SetupCharacter(sleeper);
    }

    /// <summary>Called by a signal at the end of the success timeline.</summary>
    public void OnLevelSuccessTimeLineEnd()
    {
        LevelManager levels = GameManager.Instance.GetLevelManager();
        string cutScene = DefineHelper.IsDemo ? m_winCutSceneNameForDemo : m_winCutSceneName;
        // A cutscene that is not named, or that the level manager does not have, gives way to the
        // win panel, so the level still ends.
        if (cutScene != "" && levels.HasScene(cutScene))
            levels.LoadCutScene(cutScene);
        else
            GameManager.Instance.UIManager.CreatePanel(UINameEnum.PlayerWin);
    }

    public void OnGoNextLevel() => GameManager.Instance.GetLevelManager().GoNextLevel();
}
