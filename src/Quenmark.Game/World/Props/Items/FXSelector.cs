namespace Quenmark.Game;

/// <summary>Names the effects that a <see cref="PropFXSpawner"/> can make.</summary>
public static class FXSelector
{
    public enum FX
    {
        Diary,
        Broken,
    }
}
