/*
 * Prepares a save with collectibles and checks how the title's camera and objects stand, each
 * check returning a Finding that carries the state it met.
 */
namespace Quenmark.Tool;

/// <summary>The title's rooms and showroom.</summary>
public static class TitleVerbs
{
    /// <summary>
    /// The ids go into both lists, since being found and being new are kept separately; without ids
    /// both are empty.
    /// </summary>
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

    [Check("camera-in ROOM", "The title's camera has come to rest in that room.")]
    internal static Finding CameraIn(Play play, Entity room)
    {
        MenuCameraController camera = TitleSceneController.Instance.GetMenuCameraController();
        // A room without a Rest child is therefore reported only once the camera is still.
        if (camera.IsChangingRoom)
            return new(false, "the camera on its way");

        Vector3 rest = room.Transform.Find("Rest")?.Position ?? throw new PlayFailure($"{room} is not a room.");
        float distance = Vector3.Distance(camera.Transform.Position, rest);
        // The text rounds to two decimals, so 0.012 fails while reading 0.01, and 0.004 passes as
        // 0.00.
        return new(distance < 0.01f, $"the camera {distance:F2} units from its resting point");
    }

    [Check("OBJECT outlined", "The object is drawn with an outline.")]
    internal static Finding Outlined(Play play, Entity entity) =>
        Finding.Equal(entity.Get<Outline>()?.Enabled == true ? "an outline" : "no outline", "an outline");
}
