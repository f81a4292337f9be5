/*
 * Plays an obstacle's clearing animation, then fades its meshes out with a separate material.
 * RunObstacleSystem brings the meshes back and sets the trigger, BeginFadeout arms a one-second
 * countdown, and Update turns that countdown into opacity before disabling the meshes. Start has
 * to save the original material before the first fade, because RestoreMeshes puts that one back.
 */
namespace Quenmark.Game;

/// <summary>The art of something in the way: it is shoved aside, then fades away.</summary>
public sealed class PropInteractiveObstacleHandler : BasePropInteractiveHandler
{
    [Designer] private Animator? m_animCont;

    /// <summary>The first mesh stands for all when asking what they show.</summary>
    [Designer] private List<MeshRenderer> m_meshRends = [];

    [Designer] private bool hasFadeout = true;
    [Designer] private Material? m_fadeoutMat;

    /// <summary>Seconds of fading left, which is also the opacity.</summary>
    private float m_fadeoutTimer;

    private bool m_fadeOutStopped = true;
    private Material? m_originalMaterial;

    public void RunObstacleSystem(IntProp.PropState aState, bool aIsMuted)
    {
        PlayRelatedStateAudio(aState, aIsMuted);
        // Comes before the trigger, so that an obstacle that faded earlier is visible again while
        // it is shoved aside.
        RestoreMeshes();
        m_animCont?.SetTrigger("Clear");
    }

    /// <summary>Called by the clearing animation.</summary>
    public void BeginFadeout()
    {
        m_fadeOutStopped = false;
        m_fadeoutTimer = 1f;
        PlayRelatedStateAudio(IntProp.PropState.Broken);
    }

    protected override void Start()
    {
        if (hasFadeout)
            m_originalMaterial = m_meshRends.FirstOrDefault()?.GetMaterial(0);
    }

    protected override void Update()
    {
        if (m_fadeOutStopped || !hasFadeout)
            return;
        // Tested before the countdown step, so the frame that takes the timer below zero still
        // draws, and the meshes are disabled on the next one.
        if (m_fadeoutTimer < 0f)
        {
            m_fadeOutStopped = true;
            EnableMeshes(false);
            return;
        }

        if (m_fadeoutMat != null)
        {
            foreach (MeshRenderer mesh in m_meshRends)
            {
                mesh.SharedMaterial = m_fadeoutMat;
                mesh.GetInstance().Color = m_fadeoutMat.Color.WithAlpha(m_fadeoutTimer);
            }
        }

        m_fadeoutTimer -= Time.Delta;
    }

    private void RestoreMeshes()
    {
        if (m_meshRends is not [var first, ..])
            return;
        if (!first.Enabled)
            EnableMeshes(true);
        // Without a fade-out no original is saved, and there is nothing to put back. Otherwise the
        // first mesh's material name tells whether the fade material is still on.
        if (m_originalMaterial == null || first.GetMaterial(0).Name == m_originalMaterial.Name)
            return;
        foreach (MeshRenderer mesh in m_meshRends)
            mesh.SharedMaterial = m_originalMaterial;
    }

    private void EnableMeshes(bool isEnabled)
    {
        foreach (MeshRenderer mesh in m_meshRends)
            mesh.Enabled = isEnabled;
    }
}
