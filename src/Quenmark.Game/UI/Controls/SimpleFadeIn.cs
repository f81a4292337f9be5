/*
 * Lowers the image's alpha from 1 to 0 over fadeTime by counting scaled frame time, then disables
 * the image.
 */
namespace Quenmark.Game;

/// <summary>Fades a cover image away once.</summary>
public sealed class SimpleFadeIn : Component
{
    [Designer] public Image? image;
    [Designer] public float fadeTime = 2;

    /// <summary>Set it to run the fade again.</summary>
    [Designer] public bool startFadeIn;

    private float timer;

    protected override void Start() => image?.Entity.SetActive(true);

    protected override void Update()
    {
        if (timer < fadeTime)
        {
            // With a fadeTime of 2, half a second gives 0.75. A fadeTime of 0 never gets here, so
            // nothing is divided by it.
            image?.Alpha = 1 - timer / fadeTime;
            timer += Time.Delta;
        }
        else
        {
            image?.Enabled = false;
        }

        if (startFadeIn)
            (startFadeIn, timer) = (false, 0);
    }
}
