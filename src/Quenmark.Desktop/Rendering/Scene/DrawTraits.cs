namespace Quenmark.Desktop;

/// <summary>What decides whether and how a mesh is drawn, and so must agree among meshes that are merged.</summary>
internal readonly record struct DrawTraits(int Storey, int Layer, bool CastsShadows, bool SeeThrough);
