namespace Quenmark.Game;

/// <summary>The panels, by which they are opened, looked up and closed.</summary>
public enum UINameEnum
{
    None,
    World,
    PlayerLose,
    PlayerWin,
    PlayerPause,
    Loading,
    VirtualController,
    SwitchFloor,
    SwitchCharacter,
    LanguageSetting,
    Setting,
    GraphicsSetting,
    LevelSelection,
    AgeAppropriateTips,
    DangerousHint,
    DisplayCollections,
    TutorialPopup,
    TutorialCollection,
    LightRecorder,
    CutSceneSkip,
    Inspiration,
    TutorialMask,

    /// <summary>The conversation box, which is not a panel; tutorials name it to point at its parts.</summary>
    Dialogue,
    ButtonHud,
    AddToWishlist,
    DemoSaveImport,
    CloudSaveConflict,
}
