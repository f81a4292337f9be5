/*
 * Fades outlines on collected props in and out with the zoom. CollectHighlightableObjects fills
 * the list, and UpdateHighlightBasedOnZoom eases the intensity towards the zoom and passes it to
 * ShowHighlightsWithIntensity, which skips props that are already highlighted.
 */
namespace Quenmark.Game;

// The outline that picks out usable props as the view zooms out.
public sealed partial class CameraController
{
    [Designer] private float m_highlightBlendSpeed = 2f;
    [Designer] private float m_highlightThreshold = 0.01f;

    private readonly List<PropInteractiveArtController> m_allArtControllers = [];
    private float m_currentHighlightIntensity;

    /// <summary>
    /// Adds the outline on first use and sets its width only then, while the colour is set on each
    /// call with a non-zero intensity, which becomes its alpha.
    /// </summary>
    public static void ShowHighlightOnObject(Entity obj, float intensity)
    {
        ArtConfig art = GameManager.Instance.GetConfigManager().GetArtConfig();
        if (obj.Get<Outline>() is not { } outline)
        {
            outline = obj.Add<Outline>();
            outline.Width = art.outLineWidth;
        }

        outline.Enabled = intensity != 0f;
        if (outline.Enabled)
            outline.Color = art.outLineColor with { A = intensity };
    }

    public static void HideHighlightOnObject(Entity obj)
    {
        if (obj.Get<Outline>() is { } outline)
            outline.Enabled = false;
    }

    public void ShowHighlightsWithIntensity(float intensity)
    {
        foreach (PropInteractiveArtController art in m_allArtControllers)
        {
            // The list is a snapshot, so props destroyed since the last collection have to be
            // skipped.
            if (art.IsAlive() && art.m_isEnableHighlightFeature && !art.IsHighlighted())
                ShowHighlightOnObject(art.Entity, intensity);
        }
    }

    public void HideAllHighlights()
    {
        foreach (PropInteractiveArtController art in m_allArtControllers)
        {
            if (art.IsAlive() && art.m_isEnableHighlightFeature)
                HideHighlightOnObject(art.Entity);
        }
    }

    private void CollectHighlightableObjects()
    {
        m_allArtControllers.Clear();
        m_allArtControllers.AddRange(HighlightableArtControllerCollector.CollectFromLoadedScenes());
    }

    private void UpdateHighlightBasedOnZoom()
    {
        // The character weight dips during an override blend although the view is not zooming out.
        if (m_commandQueue.ActiveCommandType == nameof(BlendOverrideCameraCommand))
            return;

        // With a weight of 0.25 out of 1 the zoom is 0.75. At speed 2 and a frame of 0.02 s, the
        // intensity covers 0.04 of the gap, so it goes from 0 to 0.03.
        float zoom = 1f - GetCharacterCameraWeight() / m_cameraBlendingTotalWeight;
        m_currentHighlightIntensity = Maths.Lerp(m_currentHighlightIntensity, zoom, m_highlightBlendSpeed * Time.Delta);
        // Easing only approaches 0, so values up to the threshold are passed as exactly 0, which
        // switches the outlines off.
        ShowHighlightsWithIntensity(
            m_currentHighlightIntensity > m_highlightThreshold ? m_currentHighlightIntensity : 0f);
    }
}
