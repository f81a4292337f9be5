namespace Quenmark.Platform;

/// <summary>Content that owns one connection, so that everything naming the asset shares it.</summary>
[ContentFolder("settings")]
public abstract class ConnectionAsset : Asset
{
    [Designer] private int m_order;

    private Connection? m_connection;

    public Connection GetConnection()
    {
        if (m_connection is null)
        {
            m_connection = Create();
            m_connection.SetOrder(m_order);
        }

        return m_connection;
    }

    public void DestroyConnection()
    {
        m_connection?.Destroy();
        m_connection = null;
    }

    protected abstract Connection Create();
}
