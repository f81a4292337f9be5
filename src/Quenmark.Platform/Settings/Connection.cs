namespace Quenmark.Platform;

/// <summary>The link between one setting and whatever it controls.</summary>
public abstract class Connection
{
    private int m_order;

    /// <summary>At start-up, connections are given their values in ascending order.</summary>
    public virtual int GetOrder() => m_order;

    public void SetOrder(int order) => m_order = order;

    /// <summary>Lets go of every listener.</summary>
    public abstract void Destroy();
}
