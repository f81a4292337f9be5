namespace Quenmark.Platform;

/// <summary>
/// Gives its object's renderer the mesh of a model or part, in the colours of the house it stands in.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ModelView : Component
{
    [Designer] private ContentNode m_shown = null!;

    /// <summary>The box around the mesh in the world; known before the object is first active.</summary>
    internal Bounds Bounds => Shown.Model.Bounds.Transformed(Transform.LocalToWorld);

    private (Model Model, ColorScheme ColorScheme) Shown => ((PreparedNode<(Model, ColorScheme)>)m_shown).Value;

    protected override void OnCreate()
    {
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Mesh =
                Shown.Model.ToMesh(Shown.ColorScheme with { House = Entity.GetInParent<Storey>()?.Style });
    }
}
