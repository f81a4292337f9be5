namespace Quenmark.Platform;

/// <summary>The look of one house: its kinds of room, its outside, and the colours of its furniture.</summary>
[ContentFolder("styles")]
public sealed class HouseStyle : Asset
{
    [Designer] public Dictionary<string, Paint> Colors { get; private set; } = [];

    /// <summary>The kinds that a plan can name. A room that names none is of the first.</summary>
    [Designer] public Dictionary<string, RoomStyle> Rooms { get; private set; } = [];

    /// <summary>The ground around the house and the outer face of its walls.</summary>
    [Designer] public RoomStyle Outside { get; private set; } = new();

    /// <summary>Where a wall is cut open.</summary>
    [Designer] public Paint Cut { get; private set; } = PaintPair.White.First;

    [Designer] public Paint Trim { get; private set; } = PaintPair.White.First;

    [Designer] public Paint Base { get; private set; } = PaintPair.White.First;

    [Designer] public Material? WallMaterial { get; private set; }

    /// <summary>Half a metre of fence, along X.</summary>
    [Designer] public Model? Fence { get; private set; }

    /// <summary>A window of the storeys below the one that is shown.</summary>
    [Designer] public Model? Window { get; private set; }

    /// <summary>Low things to scatter around the house.</summary>
    [Designer] public List<Model> Scenery { get; private set; } = [];

    /// <summary>Tall things, which are kept from standing in front of the house.</summary>
    [Designer] public List<Model> Trees { get; private set; } = [];

    internal string ColorsKey => field ??= ColorScheme.KeyOf(Colors);
}
