namespace Quenmark.Game;

/// <summary>Keeps objects active only while the hider is lit.</summary>
public sealed class HiderDisableObjects : HiderBehavior
{
    [Designer] private Entity[] ObjectsToHide = [];

    public void ModifyHiddenObjects(Entity[] newObjectsToHide) => ReplaceHidden(() => ObjectsToHide = newObjectsToHide);

    protected override void OnReveal() => SetAllActive(ObjectsToHide, true);

    protected override void OnHide() => SetAllActive(ObjectsToHide, false);
}
