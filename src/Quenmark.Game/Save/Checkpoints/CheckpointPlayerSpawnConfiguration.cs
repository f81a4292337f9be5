namespace Quenmark.Game;

/// <summary>Where one character reappears when the level is reloaded from a checkpoint.</summary>
public sealed class CheckpointPlayerSpawnConfiguration
{
    [Designer] private CharacterNameEnum m_character;
    [Designer] private Transform? m_position;
    [Designer] private BuildingFloorEnum m_buildingFloor;

    public CharacterNameEnum Character => m_character;

    public Transform? Position => m_position;

    public BuildingFloorEnum BuildingFloor => m_buildingFloor;
}
