namespace Quenmark.Game;

/// <summary>
/// Shows the next child's portrait in the switch prompt, and hides the prompt when there is nobody to switch to.
/// </summary>
public sealed class ButtonHudSwitchCharacter : Component
{
    private Image? m_imgIcon;
    private bool m_isActive = true;
    private CharacterNameEnum m_currentCharacterName = CharacterNameEnum.Undefined;

    public void SetData(Image icon)
    {
        m_imgIcon = icon;
        m_isActive = true;

        // The item has just put its own icon back.
        m_currentCharacterName = CharacterNameEnum.Undefined;
        UpdateNextCharacter();
    }

    public void SetActive(bool active) => m_isActive = active;

    protected override void Update()
    {
        if (m_isActive)
            UpdateNextCharacter();
    }

    private void UpdateNextCharacter()
    {
        if (WorldModel.Existing?.GetNextCharacterName(true) is not { } next)
            return;

        if (next == CharacterNameEnum.Undefined)
        {
            Entity.SetActive(false);
        }
        else if (next != m_currentCharacterName)
        {
            m_currentCharacterName = next;
            RefreshCharacterPortrait(next);
        }
    }

    private void RefreshCharacterPortrait(CharacterNameEnum characterNameEnum)
    {
        // Each child has a chapter of its own, in the children's order.
        int chapter = (int)characterNameEnum + 1;
        List<ChapterConfig> chapters = GameManager.Instance.GetConfigManager().GetCommonConfig().ChapterConfig;
        if (chapters.ElementAtOrDefault(chapter)?.titleSceneData.IconCharacter is { } portrait)
            m_imgIcon?.Sprite = portrait;
        else
            Log.Error($"Cant find character icon in chapter config!character name:{characterNameEnum}, "
                + $"chapter index:{chapter}");
    }
}
