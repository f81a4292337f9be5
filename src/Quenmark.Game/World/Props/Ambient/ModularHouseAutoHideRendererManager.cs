namespace Quenmark.Game;

/// <summary>Marks the object under which a house's self-hiding pieces are kept.</summary>
public sealed class ModularHouseAutoHideRendererManager : Component;
