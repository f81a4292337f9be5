namespace Quenmark.Game;

/// <summary>A scene object whose state a checkpoint saves and restores.</summary>
public interface IGamePersistence
{
    void LoadData(GameData gameData);

    void SaveData(ref GameData gameData);
}
