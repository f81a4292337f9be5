namespace Quenmark.Game;

/// <summary>Opens the journal, and wears a dot while a card is unread.</summary>
public sealed class UITutorialButton : Component
{
    [Designer] public MyButton? m_tutorialButton;
    [Designer] public Entity? m_redDot;

    protected override void Start()
    {
        m_tutorialButton?.Clicked.Add(() => WorldModel.Existing?.PauseWith(UINameEnum.TutorialCollection));
        Update();
    }

    protected override void Update()
    {
        if (WorldModel.Existing is { } world)
            m_redDot?.SetActive(world.GetTutorialManager()?.HasUnreadTutorials() ?? false);
    }
}
