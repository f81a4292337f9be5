/*
 * Builds houses from plans drawn in characters and checks the entities, colliders, meshes and
 * reports that result. A character's column is its x, and z counts up from the last row, one unit
 * per character, so in the eight-row House a character in row r, counted from 0, stands at z = 7 -
 * r. Start boots a plan and insists that it has no content problems, while Boot leaves them for
 * the test to inspect. House, Parts and Style work together: the legend names templates from Parts
 * and kinds of room from Style.
 */
namespace Quenmark.Platform.Tests;

public sealed class HousePlanTests
{
    /// <summary>
    /// The expected numbers in the tests below are read off this drawing, so moving a character
    /// means working them out again.
    /// </summary>
    private const string House = """
        style: plain
        legend:
          D: parts/door
          W: parts/window
          s: parts/switch
        floors:
          - plan: |
              ####W######
              #s   #   s#
              W  k D  a #
              #    #   e#
              ##+####D###
              #    #
              #  g =
              ======
            legend:
              k: [{ room: kitchen }, { name: Switch, face: east, turn: 10, offset: [0.5, -0.25] }]
              a: { use: parts/stairs }
              e: { use: parts/switch, name: Low, against: south }
              g: { room: garden }
          - plan: |
              .###
              .# #
              .###
        """;

    private const string Parts = """
        library:
          door: { mount: door }
          window: { mount: window }
          switch: { mount: wall, model: { shapes: [box .2 .2 .1 at 0 1 .05 ffffff] } }
          stairs: { well: [1, 2], position: [0, 0, 0.5] }
          stone: { tag: Stone }
        """;

    private const string Style = """
        rooms:
          plain: {}
          kitchen: { ground: parts/stone }
          garden: { outdoors: true }
          store:
            gap: 0
            furniture: [crate, crate, crate, crate, crate, crate, crate, crate, crate, crate, crate, crate, crate]
        """;

    /// <summary>
    /// Walls reach 0.1 to either side of their line, so a switch on the north wall at z 7 sits at
    /// 6.9, and Low, sent to the south wall at z 3, at 3.1. The switch at k faces east (90) plus 10
    /// and is shifted from (3, 5) to (3.5, 4.75). It keeps the plain name, given in the legend,
    /// though two others come earlier in the plan. Stairs stand at (8, 5), and their own offset of
    /// 0.5, turned by 180, brings z to 4.5.
    /// </summary>
    [Theory]
    [InlineData("Switch", 3.5f, 4.75f, 100)]
    [InlineData("Switch2", 1, 6.9f, 180)]
    [InlineData("Switch3", 9, 6.9f, 180)]
    [InlineData("Low", 9, 3.1f, 0)]
    [InlineData("Window", 4, 7, 180)]
    [InlineData("Window2", 0, 5, 90)]
    [InlineData("Door", 5, 5, 90)]
    [InlineData("Door2", 7, 3, 0)]
    [InlineData("Stairs", 8, 4.5f, 180)]
    public void Things_are_named_placed_and_turned(string name, float x, float z, float yaw)
    {
        using TestRun run = Start(House);
        Transform thing = run["Floor1"].Transform.Find(name)!;

        Assert.True(Vector3.Distance(new Vector3(x, 0, z), thing.Position) < 1e-3f, $"{thing.Position}");
        Assert.Equal(yaw, thing.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// The distances run from the start to the near face of what is hit: from x 3 to the wall at x
    /// 5 is 2 - 0.1 = 1.9, and through the open doorway to the wall at x 10 it is 6.9. The fence at
    /// z 0 stops only the second ray, at 5 - 0.1 = 4.9. A door with nothing behind it lets light
    /// out but stops a child at 2.1, level with the wall's outer face.
    /// </summary>
    [Theory]
    [InlineData("a wall", 3, 6, 1, 0, 1.9f, 1.9f)]
    [InlineData("a wall drawn low, which blocks to its full height", 4, 5, 0, -1, 1.9f, 1.9f)]
    [InlineData("the gap for a door", 3, 5, 1, 0, 6.9f, 6.9f)]
    [InlineData("a doorway, then a fence", 2, 5, 0, -1, 0, 4.9f)]
    [InlineData("a door to nowhere", 7, 5, 0, -1, 0, 2.1f)]
    public void Walls_stop_light_and_fences_only_children(
        string what, int x, int z, int dx, int dz, float light, float child)
    {
        using TestRun run = Start(House);

        Assert.True(MathF.Abs(light - Reach(LayerMask.Of(Layers.FromName("Opaque")))) < 1e-3f, $"light at {what}");
        Assert.True(MathF.Abs(child - Reach(LayerMask.All)) < 1e-3f, $"a child at {what}");

        // Zero means that nothing was hit within 20 units, not that something touches the start.
        float Reach(LayerMask mask) =>
            Physics.Raycast(new Vector3(x, 2, z), new Vector3(dx, 0, dz), out RayHit hit, 20, mask) ? hit.Distance : 0;
    }

    [Fact]
    public void Each_room_has_its_ground_and_each_storey_its_bounds()
    {
        using TestRun run = Start(House);

        // Two rays just left and right of x 5 show that the ground changes in the middle of the
        // doorway between the kitchen and the next room.
        Assert.Equal("Stone", GroundAt(4.9f, 5)?.Tag);
        Assert.Equal("RoomGround", GroundAt(5.1f, 5)?.Name);
        Assert.Equal("GardenGround", GroundAt(2, 2.9f)?.Name);
        Assert.Null(GroundAt(8, 1));
        Assert.Equal([true, false, false], run["Floor1"].Get<Storey>()!.Rooms.Select(room => room.IsOutdoors));
        Bounds upper = run["Floor2"].Get<Storey>()!.Bounds;
        // The dots in the upper plan are empty but still take up a column, so its walls begin at x
        // 1. The second storey starts at height 4.
        Assert.Equal((new Vector3(1, 4, 0), 3f, 2f), (Vector3.Round(upper.Min), upper.Max.X, upper.Max.Z));

        static Entity? GroundAt(float x, float z) =>
            Physics.Raycast(
                new Vector3(x, 1, z), -Vector3.UnitY, out RayHit hit, 2, LayerMask.All) ? hit.Collider.Entity : null;
    }

    [Fact]
    public void Front_walls_are_cut_low_except_under_what_hangs_on_them_and_stairs_open_the_floor()
    {
        using TestRun run = Start(House);

        // The back wall keeps its full 2.4 and the front wall is cut to 0.4, except at x 9, where
        // it rises to 1.3 behind Low. The stairs' well is 1 wide about x 8, so 7.4 is still floor
        // and 8.1 is open.
        Assert.Equal(2.4f, TopAt("WallFaces", 2, 7));
        Assert.Equal(0.4f, TopAt("WallFaces", 8, 3));
        Assert.Equal(1.3f, TopAt("WallFaces", 9, 3));
        Assert.Equal(0, TopAt("FloorFaces", 7.4f, 5.1f));
        Assert.Null(TopAt("FloorFaces", 8.1f, 5.1f));

        float? TopAt(string name, float x, float z)
        {
            Mesh mesh = run["Floor1"].Transform.Find(name)!.Entity.Get<MeshRenderer>()!.Mesh!;
            // Takes the highest triangle whose bounding rectangle, seen from above, holds the
            // point. The strict comparisons drop upright faces along an axis, which have no width
            // in x or z, so the first corner's height can stand for the whole level face. With no
            // match, Max over nullable values gives null rather than throwing.
            return mesh.Submeshes[0].Chunk(3)
                .Select(corners => corners.Select(corner => mesh.Vertices[corner].Position).ToArray())
                .Where(p => p.Min(v => v.X) < x && x < p.Max(v => v.X) && p.Min(v => v.Z) < z && z < p.Max(v => v.Z))
                .Max(p => (float?)p[0].Y);
        }
    }

    [Fact]
    public void A_room_furnishes_itself_without_barring_a_door_a_prop_or_a_passage()
    {
        using TestRun run = Start("""
            style: plain
            floors:
              - plan: |
                  ###########
                  # #       #
                  # #  s    #
                  # +  k    +
                  # ####### #
                  #x#     # #
                  ###     ###
                legend:
                  k: { room: store }
                  x: { room: store }
                  s: { name: Spot }
            """);
        List<Bounds> crates =
            [.. Scenes.FindAll<BoxCollider>().Where(box => box.Entity.Name == "crate").Select(box => box.Bounds)];
        // In order: the Spot prop, the inner sides of the two doorways, the narrow room at the
        // left, the far side of the left doorway, and the passage leading down at the right.
        Vector3[] keptFree = [new(5, 0, 4), new(3, 0, 3), new(9, 0, 3), new(0.6f, 0, 2), new(1, 0, 3), new(8.6f, 0, 2)];

        // Two rooms of kind store ask for 13 crates each, so 26 is the most there can be. Those
        // that find no free place are left out.
        Assert.InRange(crates.Count, 5, 26);
        Assert.All(keptFree, place => Assert.All(crates, crate =>
            Assert.True(Vector3.Distance(crate.ClosestPoint(place), place) > 0.28f, $"{crate} bars {place}")));
        // With a gap of 0 neighbours may touch, so the crate is shrunk by 2 percent before the
        // test and should then meet only itself.
        Assert.All(crates, crate => Assert.Single(crates, (crate with { Size = crate.Size * 0.98f }).Intersects));
    }

    [Theory]
    [InlineData("# ?  #", 6, "what \"?\" in column 3 is")]
    [InlineData("#  D #", 6, "the opening in column 4 needs wall on both sides")]
    [InlineData("#  s #", 6, "Switch in column 4 has no wall beside it")]
    [InlineData("#k g #", 6, "the garden in column 4 is in the same room as the kitchen")]
    [InlineData("#    # k", 6, "the kitchen in column 8 is not enclosed")]
    [InlineData("#  x #", 14, "expected a kind of room")]
    [InlineData("#     ", 3, "enclose no room")]
    public void A_mistake_is_reported_with_its_line(string row, int line, string problem)
    {
        using TestRun run = Boot($$"""
            style: plain
            floors:
              - plan: |
                  ######
                  #    #
                  {{row}}
                  #    #
                  ######
                legend:
                  D: parts/door
                  s: parts/switch
                  k: { room: kitchen }
                  g: { room: garden }
                  x: { room: ballroom }
            """);

        string report = Assert.Single(ContentProblems.All);

        Assert.Contains($"Main.yaml:{line}: ", report);
        Assert.Contains(problem, report);
    }

    /// <summary>
    /// For plans meant to be correct: a content problem fails the test here with its own text,
    /// before a missing entity can confuse the result.
    /// </summary>
    private static TestRun Start(string scene)
    {
        TestRun run = Boot(scene);
        Assert.True(ContentProblems.All.Count == 0, string.Join('\n', ContentProblems.All));
        return run;
    }

    private static TestRun Boot(string scene) => new(
        ("scenes/Main.yaml", scene),
        ("templates/parts.yaml", Parts),
        ("styles/plain.yaml", Style),
        ("models/crate.yaml", "shapes: [box .8 .5 .7 on 0 0 0 ffffff]"));
}
