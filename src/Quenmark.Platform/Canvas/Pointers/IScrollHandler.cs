namespace Quenmark.Platform;

/// <summary>Hears the wheel turn over its object or one below it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
