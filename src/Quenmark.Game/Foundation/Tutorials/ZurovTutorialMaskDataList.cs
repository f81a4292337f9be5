namespace Quenmark.Game;

/// <summary>Every mask step that a conversation can start by id.</summary>
public sealed class ZurovTutorialMaskDataList : Asset
{
    [Designer] public List<ZurovTutorialMaskData> m_tutorials = [];
}
