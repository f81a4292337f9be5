namespace Quenmark.Game;

/// <summary>A prop that is only heard.</summary>
public sealed class PropInteractiveAudioOnlyHandler : BasePropInteractiveHandler
{
    public void SetAudioState(IntProp.PropState state, bool aIsMuted) => PlayRelatedStateAudio(state, aIsMuted);
}
