namespace Quenmark.Game;

/// <summary>Finds the middle of a prop's meshes, for placing its prompt or countdown ring.</summary>
public sealed class TestBoundCenter : Component
{
    [Designer] public bool RUN;
    [Designer] public bool DRAW;
    [Designer] private Transform? targetTransform;

    public Vector3 m_centerPos { get; private set; }

    /// <summary>Averages the bounds of the target and of its direct children.</summary>
    public void FindBoundCenter()
    {
        IEnumerable<Transform> parts = targetTransform?.Children.Prepend(targetTransform) ?? [];
        List<MeshRenderer> meshes = [.. parts.Select(part => part.Entity.Get<MeshRenderer>()).OfType<MeshRenderer>()];
        if (meshes.Count == 0)
            Log.Warning("Bound Center: no mesh or skinned mesh were found!!!");
        m_centerPos = meshes.Aggregate(Vector3.Zero, (sum, mesh) => sum + mesh.Bounds.Center / meshes.Count);
    }

    protected override void Update()
    {
        if (!RUN)
            return;
        RUN = false;
        FindBoundCenter();
    }

    protected override void DrawDebug()
    {
        if (DRAW)
            DebugLines.WireSphere(m_centerPos, 0.2f, Color.Blue);
    }
}
