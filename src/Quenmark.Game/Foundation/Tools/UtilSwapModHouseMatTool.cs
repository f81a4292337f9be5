namespace Quenmark.Game;

/// <summary>
/// Swaps a house's blocking-out pieces between their solid grid materials and their see-through frames.
/// </summary>
public sealed class UtilSwapModHouseMatTool : Component
{
    private static readonly (string Grid, string Frame)[] s_pairs =
    [
        ("M_Grid", "M_Frame"), ("M_Grid 1", "M_Frame1"), ("M_Grid 2", "M_Frame2"),
        ("M_Grid 3", "M_Frame3"), ("M_Grid 4", "M_Frame4"), ("M_Grid 5", "M_Frame5"),
    ];

    /// <summary>The materials to choose from by name; the first stands in for any that is missing.</summary>
    [Designer] private List<Material> m_mateiralCol = [];

    private readonly List<MeshRenderer> m_allMeshRenderers = [];

    public void SwapToFrame() => Swap(name => Array.Find(s_pairs, pair => pair.Grid == name).Frame);

    public void SwapToMod() => Swap(name => Array.Find(s_pairs, pair => pair.Frame == name).Grid);

    private void Swap(Func<string, string?> counterpart)
    {
        if (m_mateiralCol.Count == 0)
            return;

        m_allMeshRenderers.Clear();
        m_allMeshRenderers.AddRange(Scenes.FindAll<ModularHouseAutoHideRenderer>()
            .Select(piece => piece.Get<MeshRenderer>()).OfType<MeshRenderer>());
        foreach (MeshRenderer renderer in m_allMeshRenderers)
        {
            // A piece may wear its own copy of the material.
            string current = renderer.GetMaterial(0).Name
                .Replace(Material.InstanceSuffix, "", StringComparison.Ordinal);
            string wanted = counterpart(current) ?? current;
            renderer.SharedMaterial = m_mateiralCol.FindLast(material => material.Name == wanted) ?? m_mateiralCol[0];
        }
    }
}
