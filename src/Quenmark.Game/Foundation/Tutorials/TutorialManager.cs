/*
 * Tracks the state of each tutorial card, shows cards in a popup and writes changes to the save.
 * Start rebuilds the states from the save and the card lists, then listens for conversations that
 * end; a conversation names a card or mask by leaving its id in a dialogue variable.
 * TriggerTutorial unlocks and shows a card, and MarkTutorialAsRead later moves it on to read.
 * SetTutorialStart and SetTutorialFinished bracket the time a tutorial is up and switch the input
 * phase with it. Update drives the mask step that is currently running.
 */
namespace Quenmark.Game;

/// <summary>Shows a level's tutorial cards and masks, and keeps which cards are unlocked and read.</summary>
public sealed partial class TutorialManager : Component
{
    private const string CardVariable = "ConversationTutorialId";
    private const string MaskVariable = "ConversationTutorialMaskId";

    [Designer] public ZurovTutorialDataList? m_tutorialDataList;
    [Designer] public ZurovTutorialMaskDataList? m_tutorialMaskDataList;

    /// <summary>
    /// Separate from the saved states: it stops a card from popping up twice in a level, while a
    /// card already read may show again in a later one.
    /// </summary>
    private readonly HashSet<string> m_triggeredTutorialsThisLevel = [];
    private readonly Dictionary<string, EnumTutorialState> m_tutorialStates = [];
    /// <summary>
    /// Holds exactly the ids whose state is UnlockedUnread, so each change of state has to keep
    /// both collections in step.
    /// </summary>
    private readonly HashSet<string> m_newlyUnlockedTutorials = [];
    private bool m_isplayingTutotrial;

    private static GameManager Game => GameManager.Instance;

    /// <summary>A card would stop the clock that fades the cover, and a mask would stay over the next scene.</summary>
    private static bool HasLevelEnded => Game.GetLevelManager().IsChangingScene;

    public bool IsPlayingTutorial() => m_isplayingTutotrial;

    public bool HasUnreadTutorials() => m_newlyUnlockedTutorials.Count > 0;

    /// <summary>
    /// An id that was never recorded reads as Locked, the enum's zero value.
    /// </summary>
    public EnumTutorialState GetTutorialState(string tutorialId) => m_tutorialStates.GetValueOrDefault(tutorialId);

    /// <summary>
    /// Default cards come first without a look at their state, then the listed cards that are no
    /// longer locked, in list order.
    /// </summary>
    public List<ZurovTutorialData> GetUnlockedTutorials() => m_tutorialDataList is not { } cards
        ? []
        : [.. cards.m_defaultTutorials,
            .. cards.m_tutorials.Where(card => GetTutorialState(card.m_tutorialId) != EnumTutorialState.Locked)];

    public ZurovTutorialData? GetTutorialData(string tutorialId) => m_tutorialDataList?.m_defaultTutorials
        .Concat(m_tutorialDataList.m_tutorials)
        .FirstOrDefault(card => card.m_tutorialId == tutorialId);

    /// <summary>Shows a card, at most once in a level.</summary>
    public void TriggerTutorial(string? tutorialId)
    {
        if (string.IsNullOrEmpty(tutorialId) || m_triggeredTutorialsThisLevel.Contains(tutorialId) || HasLevelEnded)
            return;

        if (GetTutorialData(tutorialId) is not { } card)
        {
            Log.Warning($"Tutorial with ID '{tutorialId}' not found in tutorial data list.");
            return;
        }

        // Recorded only once the card is found, so an unknown id warns on each attempt.
        m_triggeredTutorialsThisLevel.Add(tutorialId);
        // Read before MarkUnread changes the state. A card unlocked earlier is shown again but
        // does not return to unread.
        bool isNewUnlock = GetTutorialState(tutorialId) == EnumTutorialState.Locked;
        if (isNewUnlock)
            MarkUnread(tutorialId);

        Game.UIManager.CreatePanel(UINameEnum.TutorialPopup);
        if (Game.UIManager.GetPanel(UINameEnum.TutorialPopup) is UITutorialPopupPanel panel)
        {
            SetTutorialStart();
            panel.ShowTutorial(card, isNewUnlock);
        }

        Game.GetDataPersistenceManager().SaveTutorialData(m_tutorialStates);
    }

    public void MarkTutorialAsRead(string tutorialId)
    {
        // Locked, unknown and already read cards stop here, so reading cannot unlock a card and a
        // repeat causes no second save.
        if (GetTutorialState(tutorialId) != EnumTutorialState.UnlockedUnread)
            return;

        m_tutorialStates[tutorialId] = EnumTutorialState.UnlockedRead;
        m_newlyUnlockedTutorials.Remove(tutorialId);
        Game.GetDataPersistenceManager().SaveTutorialData(m_tutorialStates);
    }

    public void SetTutorialStart()
    {
        // The flag is set even without a world; only the input phase needs one.
        m_isplayingTutotrial = true;
        if (WorldModel.Existing is not { } world)
            return;

        // No transition leads from Loading to Tutorial, so pass through play within the same frame.
        if (world.GetInputPhaseFSM().TargetState == InputPhase.Loading)
            world.RequestPhase(InputPhase.CharacterMoving);
        world.RequestPhase(InputPhase.Tutorial);
    }

    public void SetTutorialFinished()
    {
        m_isplayingTutotrial = false;
        WorldModel.Existing?.RequestPhase(InputPhase.CharacterMoving);
    }

    public void OnLevelStart() => m_triggeredTutorialsThisLevel.Clear();

    public void OnLevelRestart() => m_triggeredTutorialsThisLevel.Clear();

    protected override void OnCreate() => GatherWorldObjects();

    /// <summary>
    /// The states are filled before the subscription, so a conversation that ends finds them ready.
    /// </summary>
    protected override void Start()
    {
        InitializeTutorialStates();
        Dialogue.ConversationEnded.Add(OnConversationEnded);
        Game.GetLevelManager().GetEventCenter().m_onLevelEnd.Add(AbandonMask);
    }

    protected override void Update() => m_tutorialFunctionItem?.OnUpdate();

    /// <summary>
    /// Takes back both subscriptions from Start, as the event sources would otherwise go on calling
    /// a destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
        Game.GetLevelManager().GetEventCenter().m_onLevelEnd.Remove(AbandonMask);
    }

    /// <summary>
    /// The variable is emptied after use so that the next conversation to end does not trigger the
    /// same id again. It is emptied even when the trigger declines to show anything.
    /// </summary>
    private static void TakeVariable(string name, Action<string> use)
    {
        string value = Dialogue.GetVariable(name);
        if (value.Length == 0)
            return;

        use(value);
        Dialogue.SetVariable(name, "");
    }

    /// <summary>
    /// Later steps override earlier ones: an id saved as both unlocked and unread ends up unread,
    /// and a default card ends up read whatever the save says. With unlocked a and b, unread b and
    /// a listed card c, the result is a read, b unread and c locked.
    /// </summary>
    private void InitializeTutorialStates()
    {
        m_tutorialStates.Clear();
        m_newlyUnlockedTutorials.Clear();
        if (Game.GetDataPersistenceManager().GetGameData() is { } save)
        {
            foreach (string id in save.UnlockedTutorials)
                m_tutorialStates[id] = EnumTutorialState.UnlockedRead;
            foreach (string id in save.UnreadTutorials)
                MarkUnread(id);
        }

        if (m_tutorialDataList == null)
            return;

        foreach (ZurovTutorialData card in m_tutorialDataList.m_defaultTutorials)
        {
            m_tutorialStates[card.m_tutorialId] = EnumTutorialState.UnlockedRead;
            m_newlyUnlockedTutorials.Remove(card.m_tutorialId);
        }

        // TryAdd leaves the states from the save alone and locks only the cards it does not
        // mention.
        foreach (ZurovTutorialData card in m_tutorialDataList.m_tutorials)
            m_tutorialStates.TryAdd(card.m_tutorialId, EnumTutorialState.Locked);
    }

    private void MarkUnread(string tutorialId)
    {
        m_tutorialStates[tutorialId] = EnumTutorialState.UnlockedUnread;
        m_newlyUnlockedTutorials.Add(tutorialId);
    }

    private void OnConversationEnded(Transform? actor)
    {
        // The card goes before the mask, and both are triggered if a conversation set both.
        TakeVariable(CardVariable, TriggerTutorial);
        TakeVariable(MaskVariable, TriggerTutorialMask);
    }
}
