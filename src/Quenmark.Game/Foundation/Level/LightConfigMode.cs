namespace Quenmark.Game;

/// <summary>How the light counter groups the lights of a level's goal.</summary>
public enum LightConfigMode
{
    AutoFindFromBed = 0,
    Floor = 1,
    CharacterBed = 2,
}
