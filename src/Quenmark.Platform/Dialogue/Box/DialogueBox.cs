namespace Quenmark.Platform;

/// <summary>
/// Shows the lines of the dialogue manager on its object. A press finishes the typing, the next goes on.
/// </summary>
public sealed class DialogueBox : Component
{
    private static readonly DialogueSpeaker s_stranger = new();

    /// <summary>Everything that shows with a line.</summary>
    [Designer] private Entity? m_panel;
    [Designer] private LocalizedLabel? m_speakerName;
    [Designer] private Image? m_portrait;
    [Designer] private Typewriter? m_text;

    /// <summary>Shown once the whole line can be read.</summary>
    [Designer] private Entity? m_continueMark;

    /// <summary>Goes on when clicked or tapped.</summary>
    [Designer] private Button? m_continueButton;

    /// <summary>The game's actions, as "Map/Action", that go on.</summary>
    [Designer] private List<string> m_continueActions = [];
    [Designer] private Dictionary<string, DialogueSpeaker> m_speakers = [];

    private DialogueManager Manager => field ??= Entity.GetOrAdd<DialogueManager>();

    // An action of its own, since the game's maps come and go with its characters.
    private InputAction ContinueAction => field ??= CreateContinueAction();

    private bool IsTyping => m_text is { IsPlaying: true };

    protected override void OnCreate()
    {
        Manager.LineChanged.Add(ShowLine);
        Localization.Changed.Add(ShowLine);
        m_continueButton?.Clicked.Add(Continue);
        m_panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (Manager.Line == null)
            return;

        m_continueMark?.SetActive(!IsTyping);
        m_continueButton?.Enabled = Manager.InputMode != DialogueInputMode.Joystick;
        if (ContinueAction.WasPressedThisFrame)
            Continue();
    }

    private InputAction CreateContinueAction()
    {
        var action = new InputAction("Continue");
        foreach (string path in m_continueActions)
        {
            foreach (InputBinding binding in InputPrompts.Actions?.Find(path)?.Bindings ?? [])
                action.Bind(binding);
        }

        return action;
    }

    private void ShowLine()
    {
        m_panel?.SetActive(Manager.Line != null);
        if (Manager.Line is not { } line)
        {
            ContinueAction.Disable();
            return;
        }

        DialogueSpeaker speaker = m_speakers.GetValueOrDefault(Manager.Speaker, s_stranger);
        m_speakerName?.Term = Manager.Speaker.Length > 0 ? Dialogue.ActorNameTerm(Manager.Speaker) : null;
        m_speakerName?.Label.Color = speaker.Color;
        m_portrait?.Sprite = speaker.Portrait;
        m_portrait?.Entity.SetActive(speaker.Portrait != null);
        m_continueMark?.SetActive(false);
        m_text?.Play(line.Text, speaker.Voice);
        ContinueAction.Enable();
    }

    private void Continue()
    {
        // While the game is paused, the press is meant for the panel that paused it.
        if (Time.Scale == 0)
            return;

        if (IsTyping)
            m_text!.Finish();
        else
            Manager.Continue();
    }
}
