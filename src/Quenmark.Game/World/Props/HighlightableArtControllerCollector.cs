/*
 * Flattens the art controllers of the given configs into a new list, leaving out configs and
 * controllers that are no longer alive; null configs give an empty list, and a controller listed
 * twice appears twice.
 */
namespace Quenmark.Game;

/// <summary>Gathers the props that the floor overview outlines.</summary>
public static class HighlightableArtControllerCollector
{
    public static List<PropInteractiveArtController> CollectFromLoadedScenes() =>
        Collect(Scenes.FindAll<ModArtControllerConfig>(includeInactive: true));

    public static List<PropInteractiveArtController> Collect(IEnumerable<ModArtControllerConfig>? configs) =>
    [
        .. (configs ?? [])
            .Where(config => config.IsAlive())
            .SelectMany(config => config.ArtControllers)
            .Where(controller => controller.IsAlive()),
    ];
}
