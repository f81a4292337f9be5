namespace Quenmark.Game;

/// <summary>Whether a scene checkpoint was activated in this run.</summary>
public sealed class GraphNodeIsSceneCheckpointActived : PredicateUnit
{
    private readonly ValueInput<int> m_index;

    public GraphNodeIsSceneCheckpointActived() => m_index = AddValueInput<int>("Self");

    protected override bool Evaluate() => this.Require(m_index, out int index)
        && GameManager.Instance.GetDataPersistenceManager().IsSceneCheckpointActived(index);
}
