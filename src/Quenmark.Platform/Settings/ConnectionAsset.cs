namespace Quenmark.Platform;

/// <summary>Content that owns one connection, so that everything naming the asset shares it.</summary>
[ContentFolder("settings")]
public abstract class ConnectionAsset : Asset
{
    [Designer] private int m_order;

    private Connection? _connection;

    public Connection GetConnection()
    {
        if (_connection is null)
        {
            _connection = Create();
            _connection.SetOrder(m_order);
        }

        return _connection;
    }

    public void DestroyConnection()
    {
        _connection?.Destroy();
        _connection = null;
    }

    protected abstract Connection Create();
}
