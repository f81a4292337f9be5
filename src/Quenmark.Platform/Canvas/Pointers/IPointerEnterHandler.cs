namespace Quenmark.Platform;

/// <summary>Hears a pointer come over its object or one below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
