namespace Quenmark.Platform;

/// <summary>A pair of whole numbers, such as a size in pixels.</summary>
public readonly record struct Vector2Int(int X, int Y) : IContentValue<Vector2Int>
{
    public static Vector2Int Read(ContentNode node, ContentReader reader)
    {
        var pair = reader.Read<Vector2>(node);
        return new Vector2Int((int)pair.X, (int)pair.Y);
    }
}
