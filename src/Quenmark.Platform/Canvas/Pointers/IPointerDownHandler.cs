namespace Quenmark.Platform;

/// <summary>Hears a press on its object or on one below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
