/*
 * Builds models from short shape texts and checks the resulting meshes, morphs, child parts and
 * error reports. The first three tests put a model in a scene, so the mesh is read back from the
 * entity's MeshRenderer after the whole path from text to renderer has run. The last one loads a
 * faulty model file and asks ContentCheck for its report instead.
 */
namespace Quenmark.Platform.Tests;

public sealed class ModelTests
{
    private static readonly (string, string) s_palette =
        ("palettes/paint.yaml", "colors: { red: ff0000, green: 00ff00, blue: 0000ff, main: ffffff }");

    // The signed volume is right only if the skin is closed and every triangle faces outward.
    [Theory]
    [InlineData("box 1 2 3", 6)]
    [InlineData("box 2 2 2 round .5", 5.667f)]
    [InlineData("ball 1 2 1 sides 64", 8.378f)]
    [InlineData("cone 1 3 sides 64", 3.142f)]
    [InlineData("capsule 1 4 sides 64", 10.472f)]
    [InlineData("torus 2 .5 sides 64", 8.886f)]
    [InlineData("extrude 2 0 0 0 2 1 2 1 1 2 1 2 2 3 2 3 0", 10)]
    [InlineData("tube .1 0 0 0 0 0 10 sides 32", 0.313f)]
    [InlineData("box 1 1 1 turn 10 20 30 at 2 0 2 mirror xz", 4)]
    [InlineData("cylinder 1 1 sides 4 facets scale -1 1 1 repeat 2 3 0 0 ring 3", 12)]
    public void A_shape_is_closed_and_faces_outward(string shape, float volume)
    {
        using TestRun run = TestRun.WithScene($"Thing: {{ model: {{ shapes: [{shape} red] }} }}", s_palette);
        Mesh mesh = run["Thing"].Get<MeshRenderer>()!.Mesh!;

        // The expected volumes follow from the shapes. The rounded box is cut flat at its edges: 4
        // for the core and its slabs, 1.5 for twelve edges and 0.167 for eight corners make 5.667.
        // The torus has an eight-sided section of area 0.707, which times 4π is 8.886. The last
        // cylinder has a volume of 2, repeated twice and then ringed three times, which makes 12.
        float measured = 0;
        foreach (int[] corners in mesh.Submeshes[0].Chunk(3))
        {
            Vector3[] p = [.. corners.Select(corner => mesh.Vertices[corner].Position)];
            Vector3 facing = Vector3.Cross(p[1] - p[0], p[2] - p[0]);
            // Each triangle spans a tetrahedron with the origin, whose signed volume is a sixth of
            // this product. Over a closed skin the parts outside the shape cancel out, and a
            // mirrored shape with unflipped triangles would count as negative.
            measured += Vector3.Dot(p[0], facing) / 6;
            // Smooth normals lean away from the flat face, so only the side they point to is
            // compared with the winding.
            Assert.True(
                Vector3.Dot(facing, corners.Aggregate(Vector3.Zero, (sum, i) => sum + mesh.Vertices[i].Normal)) > 0);
        }

        // The tolerance is one percent, because some expected values are those of the ideal round
        // shape, which a faceted mesh falls slightly short of.
        Assert.Equal(volume, measured, volume * 0.01f);
    }

    [Fact]
    public void A_morph_takes_each_corner_to_its_place_in_the_other_shapes()
    {
        using TestRun run = TestRun.WithScene(
            "Thing: { model: { shapes: [box 1 1 1 red], morphs: { Tall: [box 1 3 1 red] } } }", s_palette);
        Mesh mesh = run["Thing"].Get<MeshRenderer>()!.Mesh!;

        BlendShape tall = Assert.Single(mesh.BlendShapes);
        // A corner at height 0.5 must move to 1.5, an offset of 1, which is twice its height.
        // Offsets are listed in the order of the vertices.
        Assert.Equal(mesh.Vertices.Select(corner => new Vector3(0, 2 * corner.Position.Y, 0)), tall.Offsets);
    }

    [Fact]
    public void Parts_become_children_that_keep_their_pivots_materials_and_the_nearest_repaint()
    {
        // The tall lamp's Bulb gives only a shape, so its position and its glow material must come
        // from the lamp it is like.
        const string models = """
            library:
              lamp:
                colors: { main: red }
                shapes: [box 1 .2 1 on 0 0 0 main]
                parts:
                  Bulb: { at: [0, 2, 0], materials: [glow], shapes: [sheet 1 1 main] }
              tall-lamp:
                like: lamps/lamp
                parts:
                  Bulb: { shapes: [sheet 1 1 at 0 1 0 blue] }
            """;
        using TestRun run = TestRun.WithScene(
            """
            Plain: { model: lamps/lamp }
            Tall: { model: lamps/tall-lamp, colors: { main: green }, solid: true,
                    children: { Bulb: { active: false } } }
            """,
            s_palette,
            ("models/lamps.yaml", models),
            ("materials/glow.yaml", "emission: ffffff"));
        MeshRenderer plain = run["Plain"].Transform.Find("Bulb")!.Entity.Get<MeshRenderer>()!;
        MeshRenderer tall = run["Tall"].Transform.Find("Bulb")!.Entity.Get<MeshRenderer>()!;

        Assert.Equal("glow", tall.SharedMaterial!.Name);
        tall.Entity.SetActive(true);
        Assert.Equal(new Vector3(0, 2, 0), tall.Transform.Position);
        Assert.Equal([Color.Red], plain.Mesh!.Vertices.Select(vertex => vertex.Color).Distinct());
        // The inherited sheet is painted in main, which the scene turns green over the lamp's red.
        // The added sheet names blue itself and keeps it.
        Assert.Equal([Color.Green, Color.Blue], tall.Mesh!.Vertices.Select(vertex => vertex.Color).Distinct());
        // The bulb sits 2 above the base, so a height of 0.6 shows that the root's collider does
        // not take it in.
        Assert.Equal(new Vector3(1, 0.6f, 1), run["Tall"].Get<BoxCollider>()!.Size);
        Assert.Same(plain.Mesh, plain.Entity.Clone().Get<MeshRenderer>()!.Mesh);
    }

    [Theory]
    [InlineData("box 1 1 red", "no shape \"box\" with these numbers")]
    [InlineData("box 1 1 1", "has no colour")]
    [InlineData("box 1 1 1 rde", "\"rde\" is no colour")]
    [InlineData("box 1 1 1 at 1 2 red", "\"at\" takes 3 numbers, not 2")]
    [InlineData("ball 1 sides 2 red", "whole number from 3")]
    [InlineData("use thing", "made of itself")]
    public void A_wrong_shape_is_reported(string shape, string problem)
    {
        using var run = new TestRun(s_palette, ("models/thing.yaml", $"shapes:\n  - ball 1 red\n  - {shape}"));

        string report = Assert.Single(ContentCheck.Run());

        Assert.Contains(problem, report);
        // A model that uses itself is reported for its file, and the test asks for no particular
        // line there.
        Assert.Contains(shape.StartsWith("use") ? "thing.yaml:" : "thing.yaml:3:", report);
    }
}
