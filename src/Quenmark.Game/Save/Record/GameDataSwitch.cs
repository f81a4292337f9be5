namespace Quenmark.Game;

/// <summary>The saved look of a switch.</summary>
public struct GameDataSwitch
{
    public IntProp.PropState ArtState;
}
