/*
 * Wraps the list that CircuitBreaker holds and passes on its enumerator, so foreach works on the
 * group directly.
 */
namespace Quenmark.Game;

/// <summary>A group of lights.</summary>
public sealed class ReceiverCollection
{
    [Designer(IsMain = true)] public List<ReceiverLight> Value = [];

    public List<ReceiverLight>.Enumerator GetEnumerator() => Value.GetEnumerator();
}
