/*
 * Drives a diary's animator through one bool, which starts false and becomes true only for On, so
 * that Off, Timed and Broken all shut the diary.
 */
namespace Quenmark.Game;

/// <summary>Opens and shuts a diary.</summary>
public sealed class PropInteractiveDiaryHandler : BasePropInteractiveHandler
{
    private const string OpenParameter = "isActive";

    [Designer] private Animator? m_animator;

    public void SetInteractionAnimation(IntProp.PropState state)
    {
        PlayRelatedStateAudio(state);
        m_animator?.SetBool(OpenParameter, state == IntProp.PropState.On);
    }

    protected override void OnCreate() => m_animator?.SetBool(OpenParameter, false);
}
