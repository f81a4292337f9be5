namespace Quenmark.Platform;

/// <summary>Hears each movement of a press that began on its object or on one below it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
