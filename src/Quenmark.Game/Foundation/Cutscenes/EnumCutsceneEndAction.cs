namespace Quenmark.Game;

/// <summary>Where the game goes after a cut-scene.</summary>
public enum EnumCutsceneEndAction
{
    GoToNextLevel,
    ShowAddToWishlist,
    BackToTitle,
}
