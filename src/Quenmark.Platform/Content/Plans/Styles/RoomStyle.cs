namespace Quenmark.Platform;

/// <summary>The floor and walls of one kind of room.</summary>
public sealed class RoomStyle
{
    [Designer] public FloorPattern Floor { get; private set; }

    [Designer] public PaintPair FloorColor { get; private set; } = PaintPair.White;

    [Designer] public PaperPattern Paper { get; private set; }

    [Designer] public PaintPair PaperColor { get; private set; } = PaintPair.White;

    /// <summary>The colour of the panelling on the lower part of the walls, if there is any.</summary>
    [Designer] public Paint? Panel { get; private set; }

    /// <summary>The template of the object that carries the floor's colliders.</summary>
    [Designer] public ContentNode? Ground { get; private set; }

    /// <summary>A garden or yard: the walls around it show their outside.</summary>
    [Designer] public bool Outdoors { get; private set; }
}
