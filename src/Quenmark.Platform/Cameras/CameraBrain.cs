/*
 * Each frame the camera director calls Step, which chooses a source, starts a blend if it differs
 * from Live, and writes the resulting state to the transform and the camera. A blend runs from
 * m_from to the new source's current state, and m_shown keeps the last picture so that the next
 * change can start from it.
 */
namespace Quenmark.Platform;

/// <summary>Moves the render camera on its object to the live virtual camera, blending when that changes.</summary>
public sealed class CameraBrain : Component
{
    [Designer] private List<CameraBlend> m_customBlends = [];

    /// <summary>In a house: draws only the storey of whatever is being filmed.</summary>
    [Designer] private bool m_showsOneStorey;

    private Camera? m_camera;
    private CameraSource? m_outgoing;
    private CameraBlend? m_blend;
    private CameraState m_from;
    private CameraState m_shown;
    private float m_elapsed;

    [Designer] public CameraBlend DefaultBlend { get; set; } = new() { Time = 1f };

    public CameraSource? Live { get; private set; }

    /// <summary>Also true in the frame of a change, before the cameras have run.</summary>
    public bool IsBlending => m_blend != null || (Choose() is { } next && BlendTo(next) != null);

    /// <summary>The custom blend that names the two cameras most exactly, if any.</summary>
    public CameraBlend? FindCustomBlend(string from, string to)
    {
        CameraBlend? best = null;
        int bestScore = -1;
        foreach (CameraBlend blend in m_customBlends)
        {
            // To outweighs From: both named scores 3, only To 2, only From 1, neither 0. On a tie
            // the earlier entry stays.
            int score = (blend.To == null ? 0 : 2) + (blend.From == null ? 0 : 1);
            if ((blend.From ?? from) == from && (blend.To ?? to) == to && score > bestScore)
                (best, bestScore) = (blend, score);
        }

        return best;
    }

    protected override void OnEnable()
    {
        m_camera = Get<Camera>();
        CameraDirector.Current.Brains.Add(this);
    }

    protected override void OnDisable()
    {
        CameraDirector.Current.Brains.Remove(this);
        // With no live camera to blend from, the first step after enabling again is a cut.
        Live = null;
        m_blend = null;
    }

    internal void Step()
    {
        if (Choose() is not { } next)
        {
            // Live and the transform stay as they were, so the picture holds until a source can be
            // chosen.
            m_blend = null;
            return;
        }

        if (next != Live)
        {
            // An interrupted blend starts again from the picture on screen.
            m_outgoing = m_blend == null ? Live : null;
            m_from = m_shown;
            // Must come before Live changes, since BlendTo compares the next camera with the one
            // still live.
            m_blend = BlendTo(next);
            m_elapsed = 0f;
            Live = next;
        }

        m_shown = next.Evaluate();
        if (m_blend != null)
            AdvanceBlend(m_blend);

        Transform.Position = m_shown.Position;
        Transform.Rotation = m_shown.Rotation;
        m_camera?.FieldOfView = m_shown.FieldOfView;
        // Reads the incoming camera rather than the blended state, so the storey switches as soon
        // as a blend begins.
        if (m_showsOneStorey)
            m_camera?.VisibleStorey = Camera.StoreyAt(next.Evaluate().ReferenceLookAt.Y);
    }

    private void AdvanceBlend(CameraBlend blend)
    {
        // The outgoing camera keeps moving during the blend; once it is gone or disabled, its last
        // state is held.
        if (m_outgoing.IsAlive() && m_outgoing.IsActiveAndEnabled)
            m_from = m_outgoing.Evaluate();
        m_elapsed += Time.Delta;
        m_shown = CameraState.Blend(m_from, m_shown, blend.Progress(m_elapsed));
        if (m_elapsed >= blend.Time)
            m_blend = null;
    }

    /// <summary>
    /// Null means a cut: nothing changes, no camera is live, or the blend's time is not above 0,
    /// which Progress could not divide by. It alters no state, so IsBlending can ask ahead of Step.
    /// </summary>
    private CameraBlend? BlendTo(CameraSource next)
    {
        if (next == Live || !Live.IsAlive())
            return null;

        CameraBlend blend = FindCustomBlend(Live.Entity.Name, next.Entity.Name) ?? DefaultBlend;
        return blend.Time > 0f ? blend : null;
    }

    private CameraSource? Choose()
    {
        CameraSource? best = null;
        foreach (CameraSource source in CameraDirector.Current.Sources)
        {
            // Direct children of a mixing camera are never chosen on their own.
            bool isMixed = source.Transform.Parent?.Entity.Get<MixingCamera>() != null;
            bool isSeen = m_camera == null || m_camera.CullingMask.Contains(source.Entity.Layer);
            // Sources are in enabling order, so at equal priority the one enabled last wins.
            if (!isMixed && isSeen && (best == null || source.Priority >= best.Priority))
                best = source;
        }

        return best;
    }
}
