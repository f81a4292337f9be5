namespace Quenmark.Game;

/// <summary>The events that panels, the title's objects and the characters share for the whole run.</summary>
public sealed class UIEventCenter
{
    public readonly Event m_onPausePerformed = new();

    /// <summary>The back key, before the top view hears it.</summary>
    public readonly Event m_onCancelPerformed = new();
    public readonly Event m_onSubmitStart = new();
    public readonly Event m_onSubmitCanceled = new();

    /// <summary>The start panel counts these: each true wants a false.</summary>
    public readonly Event<bool> m_onHideStartPanel = new();
    public readonly Event<bool> m_onShowAllCollection = new();
    public readonly Event<EnumCollectionItemDisplayState, DisplayItem?> m_onCollectionItemDisplayStateChange = new();

    /// <summary>The state being left, then the one being entered.</summary>
    public readonly Event<EnumCollectionItemDisplayState, EnumCollectionItemDisplayState>
        m_onCollectionItemDisplayStateBeginChange = new();

    /// <summary>Whether a long press is being held, and how many seconds it takes.</summary>
    public readonly Event<bool, float> m_onPrimaryActionPressed = new();
    public readonly Event m_onPlayTitleSceneBeginTimeline = new();

    public void OnDestory()
    {
        m_onPausePerformed.Clear();
        m_onCancelPerformed.Clear();
        m_onHideStartPanel.Clear();
        m_onShowAllCollection.Clear();
        m_onCollectionItemDisplayStateChange.Clear();
        m_onCollectionItemDisplayStateBeginChange.Clear();
        m_onPrimaryActionPressed.Clear();
        m_onPlayTitleSceneBeginTimeline.Clear();
    }
}
