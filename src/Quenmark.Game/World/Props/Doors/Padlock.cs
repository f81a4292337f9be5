namespace Quenmark.Game;

/// <summary>Stays off its door after a restore once its keys are used, also if the door was shut again.</summary>
public sealed class Padlock : Component, IGamePersistence
{
    [Designer] private List<string> m_keys = [];

    public void LoadData(GameData data)
    {
        if (m_keys.Exists(data.UsedItemList.Contains))
            Entity.SetActive(false);
    }

    // The used keys are saved with the level.
    public void SaveData(ref GameData data) { }

    protected override void Start() => GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
}
