namespace Quenmark.Game;

/// <summary>Shows one set of objects in the light and another in the dark.</summary>
public sealed class HiderToggleObjects : HiderBehavior
{
    [Designer] private Entity[] RevealedObjects = [];
    [Designer] private Entity[] HiddenObjects = [];

    protected override void OnReveal() => Show(lit: true);

    protected override void OnHide() => Show(lit: false);

    private void Show(bool lit)
    {
        SetAllActive(RevealedObjects, lit);
        SetAllActive(HiddenObjects, !lit);
    }
}
