/*
 * Inspects the objects of the running level, together with the common configuration, the texts and
 * the pictures, and collects a line for each design mistake. FindProblems runs the checks in turn,
 * and they share one list. A fault in a placed object goes through Report, which finds its place
 * in the level's file; something the level lacks is noted under the file itself. The checks read
 * whichever scene is active, so that must be the scene named in the constructor.
 */
namespace Quenmark.Tool;

/// <summary>Mistakes in a level's design that only show once it runs. The level must have been started.</summary>
internal sealed class LevelDesign(string scene)
{
    private readonly List<string> m_problems = [];
    private readonly string m_file = $"{ContentFiles.DisplayName($"scenes/{scene}.yaml")}:1";

    /// <summary>
    /// Answers the list that the checks fill, not a copy; a second call would add the same problems
    /// again, so use a new instance for each look at a level.
    /// </summary>
    public List<string> FindProblems()
    {
        CheckSaveNames();
        CheckChildren();
        CheckStairs();
        CheckDoors();
        CheckCollectibles();
        CheckCard();
        return m_problems;
    }

    /// <summary>
    /// Includes inactive objects, so that what is hidden at the start is checked too.
    /// </summary>
    private static List<T> All<T>()
        where T : class => Scenes.FindAll<T>(includeInactive: true);

    private void Report(Component where, string problem)
    {
        // A template's innards are reported at the line of the level that placed it.
        Entity placed = where.Entity;
        // Climbs until an entity comes from the level's own file. If none does, the topmost parent
        // is reported.
        while (!placed.Source.Contains($"/{scene}.yaml") && placed.Transform.Parent is { } parent)
            placed = parent.Entity;

        m_problems.Add($"{placed.Source}: {problem}");
    }

    private void CheckSaveNames()
    {
        // Names must differ within a table, not between them: a switch may share its name with a
        // receiver, but a receiver may not share one with a turnable light.
        IEnumerable<Component>[] tables =
        [
            [.. All<GenericReceiver>(), .. All<PropTurnableLightHandler>()],
            All<GenericSwitch>().Where(each => !each.HasRequiredItems()),
        ];

        foreach (var namesakes in tables.SelectMany(table => table.GroupBy(each => each.Name)))
        {
            // One report for each shared name, even when three objects bear it.
            if (namesakes.ElementAtOrDefault(1) is { } second)
                Report(second, $"two objects are saved under the name \"{second.Name}\".");
        }
    }

    private void CheckChildren()
    {
        List<PlayerModel> children = Scenes.FindAll<PlayerModel>();
        int beds = All<Bed>().Count;
        if (children.Count == 0 || beds < children.Count)
            m_problems.Add(
                $"{m_file}: the level needs a child, and a bed for each; it has {children.Count} and {beds}.");

        foreach (PlayerModel child in children)
        {
            // A child without the component fails the pattern too, and is reported like one that
            // nothing observes.
            if (child.Get<FogOfWarHider>() is not { NumObservers: > 0 })
                Report(child, $"{child.Name} starts in the dark.");

            CheckFloor(child, child.GetPlayerStandingFloor());
        }
    }

    private void CheckStairs()
    {
        foreach (ReceiverStairsConfig end in All<ReceiverStairsConfig>())
        {
            CheckFloor(end, end.m_selfFloor);
            // Covers both an end with no partner and one whose partner is on the same floor.
            if (end.m_connectedStairConfig is not { } other || other.m_selfFloor == end.m_selfFloor)
                Report(end, $"{end.Name} leads to no other floor.");
        }

        // The camera is let go only once four of them have been seen to stop.
        DesignerMember timelines = DesignerMember.Find(typeof(PropInteractiveStairHandler), "TimelineList")!;
        foreach (PropInteractiveStairHandler camera in All<PropInteractiveStairHandler>())
        {
            // Matches only a list whose count is not four; a member without a list passes.
            if (timelines.GetValue(camera) is List<Transform> { Count: not 4 } list)
                Report(camera, $"{camera.Name} hangs the camera on {list.Count} timelines, where a way needs four.");
        }
    }

    private void CheckDoors()
    {
        foreach (ReceiverDoor door in All<ReceiverDoor>().Where(door => door.IsTimed()))
            Report(door, $"{door.Name} shuts by itself after a time, which a door's art cannot show.");
    }

    private void CheckFloor(Component thing, BuildingFloorEnum said)
    {
        // The height decides the floor, and the cast relies on the enum's values following the
        // numbers of StoreyAt.
        var actual = (BuildingFloorEnum)Camera.StoreyAt(thing.Transform.Position.Y);
        if (said != actual)
            Report(thing, $"{thing.Name} says \"floor: {said}\" but stands on the {actual}.");
    }

    private void CheckCollectibles()
    {
        List<LevelCollectionConfig> table =
            GameManager.Instance.GetConfigManager().GetCommonConfig().LevelCollectionConfig;
        // The table starts one build index later: the scene at index 1 has row 0. A scene without
        // a row gets an empty list, so each collectible placed in it is reported as not listed.
        List<string> listed = table.ElementAtOrDefault(Scenes.ActiveBuildIndex - 1)?.CollectionItemData ?? [];
        List<ItemCollection> placed = All<ItemCollection>();
        foreach (ItemCollection item in placed.Where(item => !listed.Contains(item.GetItemId())))
            Report(item, $"{item.GetItemId()} is not listed for this level in CommonConfig.");

        foreach (string id in listed)
        {
            if (!placed.Exists(item => item.GetItemId() == id))
                m_problems.Add($"{m_file}: CommonConfig lists {id} for this level, which lacks it.");

            // Asked for each listed id, even when the level lacks the object.
            RequireTerm($"Item/{id}_Name");
            RequireTerm($"Item/{id}_Introduction");
        }
    }

    private void CheckCard()
    {
        RequireTerm(ConfigManager.LevelNamePrefix + scene);
        if (Assets.Find<Sprite>(ConfigManager.LevelSelectionImagePath + scene) == null)
            m_problems.Add($"{m_file}: there is no picture sprites/{ConfigManager.LevelSelectionImagePath}{scene}.");
    }

    private void RequireTerm(string term)
    {
        if (!Localization.Has(term))
            m_problems.Add($"{m_file}: there is no term \"{term}\".");
    }
}
