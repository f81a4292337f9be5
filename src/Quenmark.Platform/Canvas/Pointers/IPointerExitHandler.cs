namespace Quenmark.Platform;

/// <summary>Hears a pointer leave its object and all below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
