/*
 * Registers one PartialHider for each listed material on enable and takes it out again on disable.
 */
namespace Quenmark.Game;

/// <summary>Has materials hidden partially by the dark for as long as it is enabled.</summary>
public sealed class PartialHiderRegisterer : Component
{
    [Designer] private Material[] MaterialsToInitialize = [];

    private readonly Dictionary<Material, PartialHider> InitializedMaterials = [];

    protected override void OnEnable()
    {
        foreach (var material in MaterialsToInitialize)
            HiderOf(material).Register();
    }

    protected override void OnDisable()
    {
        foreach (var material in MaterialsToInitialize)
            HiderOf(material).Deregister();
    }

    /// <summary>
    /// Deregister removes by reference, so both callbacks must get the same instance; keeping it
    /// also spares a repeat of its fog set-up.
    /// </summary>
    private PartialHider HiderOf(Material material)
    {
        if (!InitializedMaterials.TryGetValue(material, out var hider))
            InitializedMaterials[material] = hider = new PartialHider(material);

        return hider;
    }
}
