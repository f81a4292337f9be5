namespace Quenmark.Game;

/// <summary>How a chapter shows on the title.</summary>
public sealed class ChapterTitleSceneData
{
    [Designer] public int TitleSceneRoomIndex;
    [Designer] public Sprite? IconCharacter;
}
