namespace Quenmark.Game;

/// <summary>
/// A material that is given the lights' outlines, so that its shader can hide the parts lying in the dark.
/// </summary>
public sealed class PartialHider(Material material)
{
    private bool _initialized;

    public Material HiderMaterial { get; } = material;

    public void Register()
    {
        if (!FogOfWarWorld.PartialHiders.Contains(this))
            FogOfWarWorld.PartialHiders.Add(this);

        if (_initialized || FogOfWarWorld.instance is not { } world)
            return;

        _initialized = true;
        world.InitializeFogProperties(HiderMaterial);
        world.UpdateMaterialProperties(HiderMaterial);
        world.SetNumRevealers(HiderMaterial);
    }

    public void Deregister() => FogOfWarWorld.PartialHiders.Remove(this);
}
