namespace Quenmark.Game;

/// <summary>A panel that takes a parameter when it is opened.</summary>
public interface IUIParameters
{
    void Initialization(object? parameters);
}
