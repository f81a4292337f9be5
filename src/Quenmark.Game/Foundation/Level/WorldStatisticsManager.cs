namespace Quenmark.Game;

/// <summary>The counters of one level.</summary>
public sealed class WorldStatisticsManager
{
    private int m_enemyKillCount;

    public int GetEnemyKillCount() => m_enemyKillCount;

    public void AddEnemyKillCount() => m_enemyKillCount++;
}
