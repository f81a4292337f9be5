namespace Quenmark.Tool;

/// <summary>The title's showroom.</summary>
public static class TitleVerbs
{
    [Verb("given-keepsakes LEVEL IDS", "Like `given-save`, with these collectibles found and not yet looked at.")]
    public static void GivenKeepsakes(this Play play, int level, params string[] ids) =>
        play.WriteSave(GameDataJson.Serialize(
            new GameData
            {
                Level = level,
                HighestLevel = level,
                CollectionItems = [.. ids],
                NewCollectionItems = [.. ids]
            }));

    [Check("OBJECT outlined", "The object is drawn with an outline.")]
    internal static Finding Outlined(Play play, Entity entity) =>
        Finding.Equal(entity.Get<Outline>()?.Enabled == true ? "an outline" : "no outline", "an outline");
}
