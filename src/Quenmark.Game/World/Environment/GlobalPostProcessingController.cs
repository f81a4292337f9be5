/*
 * Finds the danger effect of the volume on its own object, gives it the look that fits the
 * language, and passes its size on to callers. Start must have found the effect before the size
 * methods have anything to act on.
 */
namespace Quenmark.Game;

/// <summary>Draws the dark in from the edges of the screen as a character's time runs out.</summary>
public sealed class GlobalPostProcessingController : Component
{
    [Designer] private Color m_censoredDangerColor = Color.Black;
    [Designer] private Color m_normalDangerColor = Color.Black;
    [Designer] private Texture? m_censoredDangerTexture;
    [Designer] private Texture? m_normalDangerTexture;

    private PostVolume? m_volume;
    private DangerEffect? m_dangerEffect;

    public float GetDangerEffectSize() => m_dangerEffect?.Size ?? 0f;

    /// <summary>
    /// Does nothing while there is no effect, and GetDangerEffectSize then answers 0, so callers
    /// need no check of their own.
    /// </summary>
    public void SetDangerEffectSize(float size) => m_dangerEffect?.Size = size;

    protected override void Start()
    {
        m_volume = Get<PostVolume>();
        if (m_volume == null)
        {
            Log.Error(
                "You added a post processing controller but here is no volume it can find. "
                + "You should add a post volume next to this script.");
            return;
        }

        m_dangerEffect = m_volume.Danger;
        if (m_dangerEffect == null)
        {
            Log.Warning("There is no danger effect in the volume.");
            return;
        }

        // Read once, here: a change of language afterwards leaves the colour and texture as they
        // are.
        bool isCensored = GameLanguages.IsCensored;
        // Starts with no darkness, whatever size was saved in the volume.
        m_dangerEffect.Size = 0f;
        m_dangerEffect.Color = isCensored ? m_censoredDangerColor : m_normalDangerColor;
        m_dangerEffect.Texture = isCensored ? m_censoredDangerTexture : m_normalDangerTexture;
    }
}
