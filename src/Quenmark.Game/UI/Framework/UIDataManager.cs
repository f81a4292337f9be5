/*
 * Holds one row per panel, built on the first lookup and shared by all callers. A row carries
 * fixed facts, such as path and layer, together with live state, the view and the hidden flag, so
 * whoever looks up a name works on the same object. UIManager finds rows by enum when it opens or
 * closes a panel, and by node name when it walks the children of a layer.
 */
using static Quenmark.Game.UIData;

namespace Quenmark.Game;

/// <summary>The table of all panels.</summary>
public static class UIDataManager
{
    /// <summary>
    /// Null until the first lookup and after a reset.
    /// </summary>
    private static Dictionary<UINameEnum, UIData>? m_allUINameEnumRelatedDataDictionary;

    private static Dictionary<UINameEnum, UIData> Rows => m_allUINameEnumRelatedDataDictionary ??= InitData();

    /// <exception cref="KeyNotFoundException">The name is not that of a panel.</exception>
    public static UIData? GetUIData(UINameEnum uiName) => uiName == UINameEnum.None ? null : Rows[uiName];

    /// <summary>
    /// Scans the rows and returns null for an unknown node, which UIManager's stacking code passes
    /// over. The node name is the path without its prefix: "UI/UIPanelWorld" is found as
    /// "UIPanelWorld".
    /// </summary>
    public static UIData? GetUIData(string nodeName) => Rows.Values.FirstOrDefault(row => row.m_nodeName == nodeName);

    /// <summary>
    /// The next lookup builds new rows with no view and nothing hidden. Views held by the old rows
    /// are not destroyed here.
    /// </summary>
    [StaticReset]
    private static void Reset() => m_allUINameEnumRelatedDataDictionary = null;

    /// <summary>
    /// Each row needs a single layer, since the mode is also the key to the layer's transform. A
    /// name listed twice makes ToDictionary throw at the first lookup.
    /// </summary>
    private static Dictionary<UINameEnum, UIData> InitData() => new UIData[]
    {
        new(UINameEnum.World, "UI/UIPanelWorld", UIMode.Normal),
        new(UINameEnum.PlayerLose, "UI/UIPanelPlayLose", UIMode.FullScreen),
        new(UINameEnum.PlayerWin, "UI/UIPanelPlayWin", UIMode.FullScreen),
        new(UINameEnum.PlayerPause, "UI/UIPanelPlayPause", UIMode.FullScreen),
        new(UINameEnum.Loading, "UI/UIPanelLoading", UIMode.Loading),
        new(UINameEnum.VirtualController, "UI/UIPanelVirtualController", UIMode.Normal),
        new(UINameEnum.SwitchFloor, "UI/UIPanelSwitchFloor", UIMode.Normal),
        new(UINameEnum.SwitchCharacter, "UI/UIPanelSwitchCharacter", UIMode.Normal),
        new(UINameEnum.LanguageSetting, "UI/UIPanelLanguageSetting", UIMode.FullScreen),
        new(UINameEnum.Setting, "UI/UIPanelSetting", UIMode.FullScreen),
        new(UINameEnum.GraphicsSetting, "UI/UIPanelGraphicsSetting", UIMode.FullScreen),
        new(UINameEnum.LevelSelection, "UI/UIPanelLevelSelection", UIMode.FullScreen),
        new(UINameEnum.AgeAppropriateTips, "UI/UIPanelAgeAppropriateTips", UIMode.FullScreen),
        new(UINameEnum.DangerousHint, "UI/UIPanelDangerousHint", UIMode.World),
        new(UINameEnum.DisplayCollections, "UI/UIPanelDisplayCollections", UIMode.FullScreen),
        new(UINameEnum.TutorialPopup, "UI/UIPanelTutorialPopup", UIMode.FullScreen),
        new(UINameEnum.TutorialCollection, "UI/UIPanelTutorialCollection", UIMode.FullScreen),
        new(UINameEnum.LightRecorder, "UI/UIPanelLightRecorder", UIMode.Normal),
        new(UINameEnum.CutSceneSkip, "UI/UIPanelCutSceneSkip", UIMode.FullScreen),
        new(UINameEnum.Inspiration, "UI/UIPanelInspiration", UIMode.FullScreen),
        new(UINameEnum.TutorialMask, "UI/UIPanelTutorialMask", UIMode.Guide),
        new(UINameEnum.ButtonHud, "UI/UIPanelButtonHud", UIMode.Tip),
        new(UINameEnum.AddToWishlist, "UI/UIPanelAddToWishlist", UIMode.FullScreen),
        new(UINameEnum.DemoSaveImport, "UI/UIPanelDemoSaveImport", UIMode.PopUp),
        new(UINameEnum.CloudSaveConflict, "UI/UIPanelCloudSaveConflict", UIMode.PopUp),
    }.ToDictionary(row => row.m_uiNameEnum);
}
