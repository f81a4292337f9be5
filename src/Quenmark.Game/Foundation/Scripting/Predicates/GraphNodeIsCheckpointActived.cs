/*
 * Asks the persistence manager about one index. An unconnected index is logged and answers false,
 * just like a checkpoint that is not active.
 */
namespace Quenmark.Game;

/// <summary>Whether the save lists a level-script checkpoint.</summary>
public sealed class GraphNodeIsCheckpointActived : PredicateUnit
{
    private readonly ValueInput<int> m_index;

    public GraphNodeIsCheckpointActived() => m_index = AddValueInput<int>("Self");

    protected override bool Evaluate() => this.Require(m_index, out int index)
        && GameManager.Instance.GetDataPersistenceManager().IsLevelScriptCheckpointActive(index);
}
