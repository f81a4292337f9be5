namespace Quenmark.Platform;

/// <summary>One character or inline picture of a rich text, with the markup in force at its place.</summary>
internal struct TextCell
{
    public int Character;
    public Color? Color;
    public bool IsBold;
    public Sprite? Picture;

    public Font? Font;
    public ushort Shape;

    /// <summary>The width at a font size of 1.</summary>
    public float Advance;

    /// <summary>Where the cell starts on its baseline, from the top left of the label, y down.</summary>
    public Vector2 Position;
}
