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

    /// <summary>What lines the walls where the plan leaves space, each piece once.</summary>
    [Designer] public List<Model> Furniture { get; private set; } = [];

    /// <summary>The average distance between two pieces of furniture.</summary>
    [Designer] public float Gap { get; private set; } = 0.3f;

    [Designer] public List<Model> Hangings { get; private set; } = [];

    [Designer] public Model? Rug { get; private set; }

    /// <summary>What lies about on the floor, and can be walked over.</summary>
    [Designer] public List<Model> Litter { get; private set; } = [];
}
