/*
 * Keeps the tracker's list of players down to the character under control. Refresh does the work,
 * once at the start and again at every switch of character, and remembers whom it listed so that
 * it can take that one out next time.
 */
namespace Quenmark.Game;

/// <summary>Makes walls open up for the controlled character, and for that one only.</summary>
public sealed class SeeThroughManager : Component
{
    private SeeThroughTracker? m_playersPositionManager;
    private Entity? m_seeThroughPlayer;

    protected override void OnCreate()
    {
        m_playersPositionManager = Get<SeeThroughTracker>();
        // Only a group without a parent is moved under the trigger object; one already placed
        // keeps its parent.
        if (Get<SeeThroughGroup>() is { Parent: null } group)
            group.Parent = Scenes.FindEntity("SeeThroughObjectsTrigger")?.Transform;
    }

    protected override void Start()
    {
        WorldModel.Existing?.GetEventCenter().m_onSwitchCharacterEvent.Add(OnSwitchCharacter);
        // The event tells only of later switches, so the character already in control is taken up
        // here.
        Refresh();
    }

    protected override void OnDestroy() =>
        WorldModel.Existing?.GetEventCenter().m_onSwitchCharacterEvent.Remove(OnSwitchCharacter);

    private void OnSwitchCharacter(CharacterNameEnum character) => Refresh();

    private void Refresh()
    {
        Entity? player = WorldModel.ControlledCharacter?.Entity;
        // Stopping when the player is unchanged also keeps the same entity from being listed
        // twice.
        if (m_playersPositionManager is not { } tracker || player == null || player == m_seeThroughPlayer)
            return;

        // After the first time, the one to remove is known. Before that, any character may already
        // be on the list, so all entries with a PlayerModel go, while other entries stay.
        if (m_seeThroughPlayer != null)
            tracker.Players.Remove(m_seeThroughPlayer);
        else
            tracker.Players.RemoveAll(listed => listed.Get<PlayerModel>() != null);
        tracker.Players.Add(player);
        m_seeThroughPlayer = player;
    }
}
