/*
 * Animates per-character cameras between one full-screen view and side-by-side columns. Enabling
 * or disabling starts a routine that sets each entry's target rectangle, then runs Slide, which
 * blends current to target every frame and ends in Arrive. Arrive commits the targets as the new
 * current rectangles and, after a closing slide, switches the cameras off. m_isSplitScreenActive
 * holds the state being moved to, while m_isTransitioning blocks new requests during a slide.
 * Start must have filled the camera map before a split is requested.
 */
namespace Quenmark.Game;

/// <summary>Slides the screen apart into one view for each character, and back together.</summary>
public sealed class SplitScreenCameraController : Component
{
    private static readonly Rect s_fullScreen = new(0f, 0f, 1f, 1f);

    [Designer] private List<CharacterCamera> m_characterCameras = [];
    [Designer] private List<SplitScreenLayout> m_splitScreenLayouts = [];
    [Designer] private float m_transitionDuration = 1.5f;
    [Designer] private Curve m_transitionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private readonly Dictionary<CharacterNameEnum, CharacterCamera> m_characterCameraMap = [];
    private bool m_isSplitScreenActive;
    private bool m_isTransitioning;
    private CharacterNameEnum m_currentControlledCharacter;
    private Routine? m_animation;

    /// <summary>Places a camera, which renders only while at least two of its pixels each way are on screen.</summary>
    public static void ApplyViewportRect(Camera camera, Rect rect)
    {
        camera.Viewport = rect;
        Rect pixels = camera.PixelRect;
        // Only the part inside the screen counts. On a 1920-pixel-wide screen a folded column at x
        // = 1 gives 1920 - 1920 = 0, so its camera is disabled.
        float width = MathF.Min(pixels.X + pixels.Width, Screen.Width) - MathF.Max(pixels.X, 0f);
        float height = MathF.Min(pixels.Y + pixels.Height, Screen.Height) - MathF.Max(pixels.Y, 0f);
        // The render scale counts too: three visible pixels at scale 0.5 make 1.5, which is below
        // the limit.
        camera.Enabled = PipelineSettings.Current.RenderScale * MathF.Min(width, height) >= 2f;
    }

    public bool IsSplitScreenActive() => m_isSplitScreenActive;

    public bool IsTransitioning() => m_isTransitioning;

    /// <summary>
    /// Follows the order of the camera list, which need not be the left-to-right order on screen.
    /// </summary>
    public List<CharacterNameEnum> GetActiveCharacters() =>
        m_characterCameras.FindAll(entry => entry.m_isActive).ConvertAll(entry => entry.m_characterName);

    public SplitScreenLayout? GetLayoutForCharacterCount(int count) =>
        m_splitScreenLayouts.Find(layout => layout.m_characterCount == count);

    public void EnableSplitScreenForCharacters(List<CharacterNameEnum>? characters)
    {
        if (characters == null || characters.Count < 2)
        {
            Log.Warning("Split screen requires at least 2 characters");
        }
        else if (m_isTransitioning)
        {
            Log.Warning("Already transitioning to split screen");
        }
        else if (GetLayoutForCharacterCount(characters.Count) is not { } layout)
        {
            Log.Error($"No split screen layout found for {characters.Count} characters");
        }
        else
        {
            NoteControlledCharacter();
            // Sorting by enum value fixes who gets which column, whatever order the caller used.
            // UnsplitRect compares the same values, so views unfold from the side they end up on.
            m_animation = StartRoutine(AnimateToSplitScreen([.. characters.Order()], layout));
        }
    }

    public void DisableSplitScreen()
    {
        if (!m_isSplitScreenActive || m_isTransitioning)
            return;

        NoteControlledCharacter();
        m_animation = StartRoutine(AnimateFromSplitScreen());
    }

    /// <summary>
    /// Stopping the routine means it won't reach its own Arrive, so that is called here to commit
    /// the targets and clear m_isTransitioning.
    /// </summary>
    public void CompleteTransitionImmediately()
    {
        if (!m_isTransitioning)
            return;

        m_animation?.Stop();
        Arrive();
    }

    public void PreviewTwoCharacterSplit() => Preview(2);

    public void PreviewThreeCharacterSplit() => Preview(3);

    /// <summary>
    /// Sets the flag even on entries without a render camera. Show and GetActiveCharacters go by
    /// that flag, not by the entity's state.
    /// </summary>
    public void SetAllCharacterCamerasActive(bool active)
    {
        foreach (CharacterCamera entry in m_characterCameras)
        {
            entry.m_renderCamera?.Entity.SetActive(active);
            entry.m_isActive = active;
        }
    }

    /// <summary>
    /// The first entry wins when a character is listed twice. Call this again after changing the
    /// camera list, because the opening animation finds cameras through the map.
    /// </summary>
    public void InitializeCharacterCameraMap()
    {
        m_characterCameraMap.Clear();
        foreach (CharacterCamera entry in m_characterCameras)
            m_characterCameraMap.TryAdd(entry.m_characterName, entry);
    }

    /// <summary>
    /// The three widths, 0.33 + 0.34 + 0.33, add up to 1, and each column starts where the previous
    /// one ends.
    /// </summary>
    public void InitializeDefaultLayouts() => m_splitScreenLayouts =
    [
        new() { m_characterCount = 2, m_finalViewportRects = [Column(0f, 0.5f), Column(0.5f, 0.5f)] },
        new() { m_characterCount = 3,
            m_finalViewportRects = [Column(0f, 0.33f), Column(0.33f, 0.34f), Column(0.67f, 0.33f)] },
    ];

    protected override void Start()
    {
        InitializeCharacterCameraMap();
        if (m_splitScreenLayouts.Count == 0)
            InitializeDefaultLayouts();
        SetAllCharacterCamerasActive(false);
    }

    private static Rect Column(float x, float width) => new(x, 0f, width, 1f);

    private void Preview(int count)
    {
        if (m_characterCameras.Count >= count)
            EnableSplitScreenForCharacters(m_characterCameras[..count].ConvertAll(entry => entry.m_characterName));
    }

    /// <summary>
    /// Keeps the last known character when the world has none under control.
    /// </summary>
    private void NoteControlledCharacter() =>
        m_currentControlledCharacter = WorldModel.ControlledCharacter?.m_characterName ?? m_currentControlledCharacter;

    // Unsplit, the controlled character has the screen and the others are folded away to their sides.
    private Rect UnsplitRect(CharacterNameEnum name) =>
        name == m_currentControlledCharacter ? s_fullScreen : Column(name < m_currentControlledCharacter ? 0f : 1f, 0f);

    private IEnumerator<Wait> AnimateToSplitScreen(List<CharacterNameEnum> names, SplitScreenLayout layout)
    {
        m_isSplitScreenActive = true;
        // One of the shown characters must start with the full screen, or every view would start
        // with no width.
        if (!names.Contains(m_currentControlledCharacter))
            m_currentControlledCharacter = names[0];

        // Clears characters left over from an earlier split that aren't in this one.
        SetAllCharacterCamerasActive(false);
        foreach ((CharacterNameEnum name, Rect target) in names.Zip(layout.m_finalViewportRects))
        {
            // A character without a mapped render camera is skipped, and its column is not given
            // to anyone else. Zip also stops at the shorter list, so a layout with too few
            // rectangles leaves the last characters out.
            if (m_characterCameraMap.GetValueOrDefault(name) is not { m_renderCamera: { } camera } entry)
                continue;

            entry.m_targetViewportRect = target;
            // With Kovan controlled, Ninka has a lower value and starts at x = 0 with no width,
            // while Tibald starts at x = 1.
            entry.m_currentViewportRect = UnsplitRect(name);
            entry.m_isActive = true;
            ApplyViewportRect(camera, entry.m_currentViewportRect);
            camera.Entity.SetActive(true);
        }

        yield return Wait.For(Slide());
        Log.Info($"Split screen transition completed for {names.Count} characters");
    }

    private IEnumerator<Wait> AnimateFromSplitScreen()
    {
        // Cleared before the slide, so IsSplitScreenActive is already false while the views close,
        // and Arrive knows to switch the cameras off.
        m_isSplitScreenActive = false;
        foreach (CharacterCamera entry in m_characterCameras)
            entry.m_targetViewportRect = UnsplitRect(entry.m_characterName);

        yield return Wait.For(Slide());
        Log.Info("Split screen disabled");
    }

    private IEnumerator<Wait> Slide()
    {
        m_isTransitioning = true;
        // A duration of zero skips the loop and goes straight to Arrive, which also avoids
        // dividing by zero.
        for (float elapsed = 0f; elapsed < m_transitionDuration; elapsed += Time.Delta)
        {
            float t = Maths.Clamp01(m_transitionCurve.Evaluate(elapsed / m_transitionDuration));
            foreach (CharacterCamera entry in m_characterCameras)
                entry.Show(t);
            yield return Wait.NextFrame;
        }

        // The loop ends without showing the exact end position, so Arrive has to place it.
        Arrive();
    }

    private void Arrive()
    {
        foreach (CharacterCamera entry in m_characterCameras)
        {
            // With the current rectangle equal to the target, Show(0) draws the final position,
            // and the next closing slide starts from it.
            entry.m_currentViewportRect = entry.m_targetViewportRect;
            entry.Show(0f);
        }

        m_isTransitioning = false;
        if (!m_isSplitScreenActive)
            SetAllCharacterCamerasActive(false);
    }

    /// <summary>One character's render camera and where on the screen it is going.</summary>
    public sealed class CharacterCamera
    {
        [Designer] public CharacterNameEnum m_characterName;
        [Designer] public Camera? m_renderCamera;

        public bool m_isActive;
        public Rect m_currentViewportRect;
        public Rect m_targetViewportRect;

        internal void Show(float t)
        {
            if (!m_isActive || m_renderCamera == null)
                return;

            (Rect from, Rect to) = (m_currentViewportRect, m_targetViewportRect);
            ApplyViewportRect(m_renderCamera, new Rect(
                Maths.Lerp(from.X, to.X, t),
                Maths.Lerp(from.Y, to.Y, t),
                Maths.Lerp(from.Width, to.Width, t),
                Maths.Lerp(from.Height, to.Height, t)));
        }
    }

    /// <summary>The views of a number of characters, from left to right.</summary>
    public sealed class SplitScreenLayout
    {
        [Designer] public int m_characterCount;
        [Designer] public List<Rect> m_finalViewportRects = [];
    }
}
