/*
 * Hands the checkpoint index to the persistence manager when the unit acts. An unconnected index
 * is logged by Require and no checkpoint is activated.
 */
namespace Quenmark.Game;

/// <summary>Saves the game as a level-script checkpoint.</summary>
public sealed class GraphNodeActiveCheckpoint : ActionUnit
{
    private readonly ValueInput<int> m_index;

    public GraphNodeActiveCheckpoint()
        : base("Active", "OnActived") => m_index = AddValueInput<int>("Checkpoint Index");

    protected override void Act()
    {
        if (this.Require(m_index, out int index))
            GameManager.Instance.GetDataPersistenceManager().ActiveLevelScriptCheckpoint(index);
    }
}
