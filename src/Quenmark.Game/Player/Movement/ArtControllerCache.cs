namespace Quenmark.Game;

/// <summary>Lets a part of a prop name the controller of its art.</summary>
public sealed class ArtControllerCache : Component
{
    [Designer] public PropInteractiveArtController? artCont;
}
