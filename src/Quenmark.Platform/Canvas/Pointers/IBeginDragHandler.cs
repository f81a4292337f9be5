namespace Quenmark.Platform;

/// <summary>Hears the start of a drag on an object that handles drags.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
