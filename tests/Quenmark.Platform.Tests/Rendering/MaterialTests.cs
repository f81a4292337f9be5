/*
 * Checks that renderers sharing a material can each change their own instance of it, and that a
 * ShaderBuffer reports just the range to upload again. The material tests use two renderers with
 * the same two materials, where slot 1 holds the glowing one.
 */
namespace Quenmark.Platform.Tests;

public sealed class MaterialTests
{
    private const string Lamps = """
        First: { MeshRenderer: { materials: [M_Shade, M_GlitterOn] } }
        Second: { MeshRenderer: { materials: [M_Shade, M_GlitterOn] } }
        """;

    private static readonly (string, string)[] s_materials =
    [
        ("materials/M_Shade.yaml", "color: ffffff"),
        ("materials/M_GlitterOn.yaml", "{ emission: [1, 0.5, 0], glow: 2 }"),
    ];

    [Fact]
    public void AnInstanceKeepsItsPrefixAndLeavesOtherRenderersAlone()
    {
        using var run = TestRun.WithScene(Lamps, s_materials);
        var (first, second) = (run["First"].Get<MeshRenderer>()!, run["Second"].Get<MeshRenderer>()!);

        first.GetInstance(1).Emission = Color.Blue;

        // The slot is found by the start of the name, so the suffix an instance gets must come at
        // the end.
        Assert.Equal(1, first.FindSlot("M_Glitter"));
        Assert.Equal("M_GlitterOn (Instance)", first.GetInstance(1).Name);
        Assert.Equal(Color.Blue, first.GetMaterial(1).Emission);
        // The emission is multiplied by the glow: (1, 0.5, 0) times 2.
        Assert.Equal(new Color(2, 1, 0), second.GetMaterial(1).Emission);
    }

    [Fact]
    public void ASlotGivenItsSharedMaterialAgainStartsAfreshWithoutAllocating()
    {
        using var run = TestRun.WithScene(Lamps, s_materials);
        var renderer = run["First"].Get<MeshRenderer>()!;
        var shared = renderer.GetMaterial(1);
        // The first instance is made before the measuring starts, since making it may allocate.
        // Only the reset and the next instance have to do without.
        renderer.GetInstance(1).Emission = Color.Blue;

        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.SetMaterial(1, shared);
        var emission = renderer.GetInstance(1).Emission;

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(shared.Emission, emission);
    }

    [Fact]
    public void ABufferReportsOnlyWhatReallyChanged()
    {
        var buffer = new ShaderBuffer<Vector3>(8);
        buffer.Write([Vector3.One], 5);
        buffer.Write([Vector3.One], 2);
        // The changes are one range, counted in floats: it starts at 2 * 3 = 6 and ends behind
        // element 5 at 18, which makes 12. Elements 3 and 4 are included though nothing wrote to
        // them.
        Assert.Equal((6, 12), buffer.TakeChanges());

        var version = buffer.Version;
        // Writing the value already there must neither raise the version nor mark a change.
        buffer.Write([Vector3.One], 5);
        Assert.Equal((version, 0), (buffer.Version, buffer.TakeChanges().Count));
    }
}
