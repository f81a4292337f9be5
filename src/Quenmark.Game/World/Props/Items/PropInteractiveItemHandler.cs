namespace Quenmark.Game;

/// <summary>The sounds of an item.</summary>
public sealed class PropInteractiveItemHandler : BasePropInteractiveHandler
{
    public void TriggerEvent(IntProp.PropState state, bool aIsMuted) => PlayRelatedStateAudio(state, aIsMuted);
}
