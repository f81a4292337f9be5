/*
 * Keeps the frame's list of drawables, either single renderers or batches of neighbours. Refresh
 * enrols new renderers when the set's version changes, then has Follow update each tracked one and
 * move it into or out of batches, and only then rebuilds the stale batches, since following is
 * what makes them stale. A renderer is considered for merging only when it is first shown; any
 * later change or hiding makes it restless, and it is drawn alone from then on.
 */
namespace Quenmark.Desktop;

/// <summary>
/// Turns the enabled renderers into drawables. Each is merged with its neighbours until it first changes.
/// </summary>
internal sealed class SceneIndex(GpuResources resources)
{
    private const float CellSize = 4;

    private readonly Dictionary<MeshRenderer, TrackedRenderer> m_tracked = [];
    private readonly Dictionary<(DrawTraits Traits, int X, int Z, bool IsLarge), StaticBatch> m_batches = [];
    private int m_setVersion = -1;

    public List<Drawable> Drawables { get; } = [];

    public int Frame { get; private set; }

    /// <summary>A renderer by itself, whether or not it is also part of a batch.</summary>
    public Drawable? Find(MeshRenderer renderer) =>
        m_tracked.TryGetValue(renderer, out var tracked) && tracked.IsShown ? tracked.Drawable : null;

    public void Refresh(RendererSet renderers)
    {
        Frame++;
        if (m_setVersion != renderers.Version)
            Enrol(renderers);

        Drawables.Clear();
        foreach (var tracked in m_tracked.Values)
            Follow(tracked);

        foreach (var (key, batch) in m_batches)
        {
            if (batch.IsEmpty)
            {
                // Removing from a Dictionary while enumerating it is allowed in modern .NET;
                // adding here would throw.
                m_batches.Remove(key);
                continue;
            }

            batch.RefreshIfStale(Frame);
            Drawables.Add(batch.Drawable);
        }
    }

    private void Enrol(RendererSet renderers)
    {
        m_setVersion = renderers.Version;
        foreach (var renderer in renderers)
        {
            // Renderers already known keep their tracker, and with it their batch and
            // restlessness.
            if (!m_tracked.ContainsKey(renderer))
                m_tracked[renderer] = new TrackedRenderer(renderer);
        }
    }

    private void Follow(TrackedRenderer tracked)
    {
        var renderer = tracked.Renderer;
        var isAlive = renderer.IsAlive();
        var wasShown = tracked.IsShown;
        tracked.IsShown = isAlive && renderer.IsActiveAndEnabled && renderer.Mesh != null;
        // Refresh runs only for a shown renderer, because it reads the mesh.
        var changed = !tracked.IsShown || tracked.Refresh(Frame, resources);
        if (wasShown && changed)
        {
            tracked.Batch?.Remove(tracked);
            tracked.IsRestless = true;
        }

        if (!isAlive)
            m_tracked.Remove(renderer);
        if (!tracked.IsShown || tracked.Batch != null)
            return;

        if (!wasShown && tracked.CanBeMerged)
            BatchFor(tracked.Drawable).Add(tracked);
        else
            Drawables.Add(tracked.Drawable);
    }

    private StaticBatch BatchFor(Drawable drawable)
    {
        // A floor that spans many cells would keep its cell's furniture from ever being culled.
        var cell = drawable.Box.Center / CellSize;
        var isLarge = drawable.Box.Extents.Length() > CellSize;
        // Floor keeps cells even across zero: a centre at X = -1 gives -0.25 and cell -1, where a
        // bare cast would give 0. Height is left to the storey in the traits.
        var key = (drawable.Traits, (int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Z), isLarge);
        if (!m_batches.TryGetValue(key, out var batch))
            m_batches[key] = batch = new StaticBatch(drawable.Traits);
        return batch;
    }
}
