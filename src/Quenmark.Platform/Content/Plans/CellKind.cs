namespace Quenmark.Platform;

/// <summary>What a cell of a plan is built as.</summary>
internal enum CellKind
{
    Floor,
    Wall,
    Doorway,
    Door,
    Window,
    Fence,
}
