namespace Quenmark.Desktop;

/// <summary>What decides whether and how a mesh is drawn, and so must agree among meshes that are merged.</summary>
/// <param name="InheritedLayers">The layers of its object and of all objects above that, as bits.</param>
internal readonly record struct DrawTraits(
    int Storey, int Layer, int InheritedLayers, bool CastsShadows, bool SeeThrough);
