namespace Quenmark.Platform;

/// <summary>Hears the end of a drag on an object that handles drags.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
