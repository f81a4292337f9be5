/*
 * Carries one step's target, text and delay to the mask panel, which prefers the UI target if both
 * kinds are set.
 */
namespace Quenmark.Game;

/// <summary>What the mask panel points at and says.</summary>
public sealed class TutorialMaskUIData
{
    public UIRect? UIRectTranform;
    public Entity? WorldGameObject;
    public string LocalizedTextTerm = "";
    /// <summary>
    /// In seconds; at zero or below the mask panel uses its own default.
    /// </summary>
    public float CloseDelay;

    public void SetUIData(UIRect? rect, string text, float closeDelay) =>
        (UIRectTranform, LocalizedTextTerm, CloseDelay) = (rect, text, closeDelay);

    public void SetWorldData(Entity worldObject, string text, float closeDelay) =>
        (WorldGameObject, LocalizedTextTerm, CloseDelay) = (worldObject, text, closeDelay);
}
