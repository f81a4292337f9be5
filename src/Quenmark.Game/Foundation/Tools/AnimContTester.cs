/*
 * Copies designer-set fields to the listed animators on each update; a prop's on/off flag is
 * written only when InteractiveProp is called.
 */
namespace Quenmark.Game;

/// <summary>Drives animators by hand, for looking at a character's clips outside a level.</summary>
public sealed class AnimContTester : Component
{
    [Designer] public bool OnOffState;
    [Designer] public int m_locomotionState;
    [Designer] public bool m_interactSmash;
    [Designer] private List<Animator> m_animatorCol = [];

    public void InteractiveProp(Animator animator) => animator.SetBool("OnOffState", OnOffState);

    protected override void Update()
    {
        foreach (Animator animator in m_animatorCol)
        {
            animator.SetInteger("LocomotionState", m_locomotionState);
            // The flag is not cleared here, so the trigger is set again each update while it stays
            // on.
            if (m_interactSmash)
                animator.SetTrigger("InteractSmash");
        }
    }
}
