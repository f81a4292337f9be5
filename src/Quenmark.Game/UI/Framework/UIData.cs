namespace Quenmark.Game;

/// <summary>A row of the panel table: where the panel's template lies, its layer, and its live state.</summary>
public sealed class UIData(UINameEnum uiNameEnum, string name, UIData.UIMode mode, bool isLobbyUI = false)
{
    public bool m_isHide;
    public bool m_isLobbyUI = isLobbyUI;
    public View? m_view;

    /// <summary>The layers, each named like its node under the canvas.</summary>
    [Flags]
    public enum UIMode
    {
        None = 0,
        Normal = 2,
        FullScreen = 4,
        PopUp = 8,
        Guide = 16,
        Loading = 32,
        Tip = 64,
        Waiting = 128,
        World = 256,
    }

    /// <summary>The template's path, and the panel's key in the registry.</summary>
    public string m_name { get; } = name;

    public string m_nodeName { get; } = name.Replace("UI/", "", StringComparison.Ordinal);
    public UIMode m_mode { get; } = mode;
    public UINameEnum m_uiNameEnum { get; } = uiNameEnum;

    public void Release()
    {
        m_view.OrNull()?.Entity.Destroy();
        m_view = null;
    }

    internal bool IsIn(UIMode layers) => (m_mode & layers) != 0;
}
