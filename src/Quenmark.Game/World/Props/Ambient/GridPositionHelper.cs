namespace Quenmark.Game;

/// <summary>Finds a frame on a flip-book's sheet.</summary>
public static class GridPositionHelper
{
    /// <summary>The texture offset of the frame at a progress from 0 to 1, reading row by row.</summary>
    public static Vector2 GetGridPosition(float normalizedProgress, int rowSize, int columnSize)
    {
        int index = (int)(Maths.Clamp01(normalizedProgress) * rowSize * columnSize);
        int column = index % rowSize;
        int row = Math.Min(index / rowSize, columnSize - 1);
        return new Vector2(column / (float)rowSize, row / (float)columnSize);
    }
}
