namespace Quenmark.Platform;

/// <summary>One floor of a house that was drawn as a plan. It builds and furnishes what is seen of it.</summary>
public sealed class Storey : Component
{
    /// <summary>The distance from one floor to the next.</summary>
    public const float Spacing = 4;

    public const float WallHeight = 2.4f;

    [Designer] private ContentNode m_layout = null!;

    /// <summary>0 for the ground floor.</summary>
    public int Index => Layout.Index;

    public IReadOnlyList<Room> Rooms => Layout.Rooms;

    /// <summary>The box around its rooms in the world, from the floor to the top of the walls.</summary>
    public Bounds Bounds =>
        Rooms.Select(room => room.Bounds).Aggregate((a, b) => a.Including(b)).Transformed(Transform.LocalToWorld);

    internal HouseStyle Style => Layout.Style;

    private StoreyLayout Layout => ((PreparedNode<StoreyLayout>)m_layout).Value;

    protected override void OnCreate()
    {
        var heights = new WallHeights(Layout, MeasureHungThings());
        var space = new FloorSpace(Layout, Transform);
        foreach (Room room in Rooms.Where(room => room.IsFurnished))
            new Furnisher(room, Layout, heights, space, Transform).Furnish();

        Show(new FloorMesher(Layout).Build(), null, castsShadows: false);
        Show(new WallMesher(Layout, heights).Build(), Style.WallMaterial, castsShadows: true);
        foreach (Mesh mesh in new GroundsMesher(Layout).Build())
            Show(mesh, null, castsShadows: false);

        AddAcoustics();
    }

    /// <summary>Walls muffle sound and open doorways pass it; doors and windows bring portals of their own.</summary>
    private void AddAcoustics()
    {
        foreach (Room room in Rooms.Where(room => !room.IsOutdoors))
            Place("SoundRoom", room.Bounds.Center with { Y = 0 }, 0).Add(new SoundRoom { Size = room.Bounds.Size });
        foreach (Cell cell in Layout.Built.Where(cell => Layout[cell] == CellKind.Doorway))
            Place("SoundPortal", cell.Position, Layout.AxisOf(cell) == Cell.East ? 0 : 90).Add<SoundPortal>().Open();

        Entity Place(string name, Vector3 position, float yaw) =>
            new(name, Transform)
            {
                Transform = { LocalPosition = position, LocalRotation = Rotations.Euler(0, yaw, 0) },
            };
    }

    private void Show(Mesh mesh, Material? material, bool castsShadows)
    {
        MeshRenderer renderer = new Entity(mesh.Name, Transform).Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.CastsShadows) = (mesh, material, castsShadows);
    }

    /// <summary>How high each wall must stand to carry what hangs on it.</summary>
    private Dictionary<Cell, float> MeasureHungThings()
    {
        var tops = new Dictionary<Cell, float>();
        foreach ((string name, Cell wall) in Layout.Hung)
        {
            foreach (ModelView view in Transform.Find(name)?.Entity.GetAllInChildren<ModelView>(true) ?? [])
                tops[wall] = MathF.Max(tops.GetValueOrDefault(wall), view.Bounds.Max.Y - Transform.Position.Y);
        }

        return tops;
    }
}
