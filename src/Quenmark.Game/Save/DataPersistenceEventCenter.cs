namespace Quenmark.Game;

/// <summary>The save manager's events.</summary>
public sealed class DataPersistenceEventCenter
{
    /// <summary>A checkpoint has been written.</summary>
    public readonly Event m_onSaving = new();

    /// <summary>The held record has been read, imported or deleted.</summary>
    public readonly Event m_onSavingRead = new();

    public void OnDestory()
    {
        m_onSaving.Clear();
        m_onSavingRead.Clear();
    }
}
