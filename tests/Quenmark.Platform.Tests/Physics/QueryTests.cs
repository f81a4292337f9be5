/*
 * Checks the physics queries against a few simple colliders, and the parallel jobs. Casts are
 * compared with distances worked out by hand, then with filters for layers, triggers and length. A
 * further test changes one wall step by step and asks both the live query and an ObstacleSnapshot
 * after each change, with no frame in between. The job test stands apart: it needs no scene and
 * chains two CountingJobs.
 */
namespace Quenmark.Platform.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// Seen from z = 0, the wall's face is at 4.5, the ball's nearest point at 4 and the trigger's
    /// face at 1.5. The turned box is 2 wide, so its nearest edge is at 5 - 1.414 = 3.586.
    /// </summary>
    private const string Scene = """
        Wall: { position: [0, 0, 5], layer: Opaque, BoxCollider: { size: [4, 2, 1] } }
        Turned: { position: [10, 0, 5], rotation: 45, scale: 2, BoxCollider: {} }
        Ball: { position: [20, 0, 5], SphereCollider: { radius: 1 } }
        Reach: { position: [0, 0, 2], BoxCollider: { isTrigger: true } }
        """;

    private static readonly LayerMask s_opaque = LayerMask.Of(Layers.Opaque);

    /// <summary>
    /// In the third case the sphere's middle passes 0.3 beside the edge at x = 2. With a radius of
    /// 0.5 it touches when it is 0.4 short of the face, at 4.5 - 0.4 = 4.1, and the normal is (0.3,
    /// -0.4) / 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 4.5f, 0, -1)]
    [InlineData(1.5f, 0.25f, 4.25f, 0, -1)]
    [InlineData(2.3f, 0.5f, 4.1f, 0.6f, -0.8f)] // The sphere catches the wall's edge.
    [InlineData(10.5f, 0, 4.0858f, 0.7071f, -0.7071f)]
    [InlineData(20.6f, 0, 4.2f, 0.6f, -0.8f)]
    public void CastsGiveDistanceNormalAndPoint(float x, float radius, float distance, float normalX, float normalZ)
    {
        using var run = TestRun.WithScene(Scene);
        // The direction has length 3 on purpose: distances are still in world units and not in
        // multiples of it.
        Assert.True(Physics.SphereCast(new(x, 0, 0), radius, Vectors.Forward * 3, out var hit, 9, LayerMask.All));
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Assert.Equal(0, Vector3.Distance(new(normalX, 0, normalZ), hit.Normal), 1e-3f);
        // One unit out along the normal, the collider's closest point must be the hit point again.
        // This holds only if the point lies on the surface and the normal points outward.
        Assert.Equal(0, Vector3.Distance(hit.Collider.ClosestPoint(hit.Point + hit.Normal), hit.Point), 1e-3f);
    }

    [Fact]
    public void RaysSkipWhatTheyShould()
    {
        using var run = TestRun.WithScene(Scene);
        static string? First(float z, float length, LayerMask mask, bool triggers = true) =>
            Physics.Raycast(
                new(0, 0, z), Vectors.Forward, out var hit, length, mask, triggers) ? hit.Entity.Name : null;

        Assert.Equal("Reach", First(0, float.PositiveInfinity, LayerMask.All));
        Assert.Equal("Wall", First(0, 9, LayerMask.All, triggers: false));
        Assert.Equal("Wall", First(0, 9, s_opaque));
        // This ray starts in the middle of the trigger, and a ray does not hit a box it starts in.
        Assert.Equal("Wall", First(2, 9, LayerMask.All));
        // The length of 4.4 ends just short of the wall's face at 4.5.
        Assert.Null(First(0, 4.4f, s_opaque));
        Assert.Null(First(0, 9, LayerMask.None));
        Assert.Null(First(0, 0, LayerMask.All));
        Assert.False(Physics.Raycast(default, Vector3.Zero, out _, 9, LayerMask.All));

        // The sphere's middle lies outside the trigger, but the sphere already reaches into it.
        Assert.True(Physics.SphereCast(new(0, 0, 1.3f), 0.3f, Vectors.Forward, out var past, 9, LayerMask.All));
        Assert.Equal("Wall", past.Entity.Name);

        Assert.True(Physics.Linecast(new(1, 5, 5.25f), new(1, 0, 5.25f), out var top, s_opaque));
        // The ray meets the wall's top a quarter from its far ends: (1 + 2) / 4 = 0.75 across and
        // (5.25 - 4.5) / 1 = 0.75 in depth.
        Assert.Equal(new Vector2(0.75f), top.TextureCoordinate);
    }

    [Fact]
    public void AnyChangeHoldsForTheNextQueryAndShowsInASnapshot()
    {
        using var run =
            TestRun.WithScene("House: { children: { Wall: { position: [0, 0, 5], layer: Opaque, BoxCollider: {} } } }");
        var wall = run["Wall"].Get<BoxCollider>()!;
        // The steps build on each other, so their order matters. Moving the house takes the wall
        // to x = 6, out of the ray's way, and the size of 14 then brings it back, reaching from -1
        // to 13.
        var snapshot = new ObstacleSnapshot();
        (Action Change, bool Blocks)[] steps =
        [
            (() => { }, true),
            (() => wall.Enabled = false, false),
            (() => wall.Enabled = true, true),
            (() => wall.Entity.Layer = Layers.Default, false),
            (() => wall.Entity.Layer = Layers.Opaque, true),
            (() => run["House"].Transform.Position = new(6, 0, 0), false),
            (() => wall.Size = new(14, 1, 1), true),
        ];
        foreach (var (change, blocks) in steps)
        {
            change();
            Assert.Equal(blocks, Physics.Raycast(default, Vectors.Forward, out _, 9, s_opaque));
            // Retake tells whether anything differs from the last time. The first step changes
            // nothing, but there the snapshot is still empty, so it counts as new.
            Assert.True(snapshot.Retake(default, new Vector3(9), s_opaque));
            Assert.False(snapshot.Retake(default, new Vector3(9), s_opaque));
            Assert.Equal(blocks, snapshot.Raycast(default, Vectors.Forward, out _, 9));
        }
    }

    [Fact]
    public void AParallelJobRunsEachIndexOnceAndHandsOverItsFailure()
    {
        var job = new CountingJob(new CountingJob());
        for (int round = 0; round < 2000; round++)
        {
            job.Schedule(job.Counts.Length, 32);
            // Only the later job is scheduled and completed here, yet the earlier one must run
            // first in each round. It adds one to each count, and the later job copies the counts
            // in reverse.
            job.Complete();
        }

        Assert.All(job.Counts, count => Assert.Equal(2000, count));
        // One index too many runs past the array. The exception must not be lost on a worker but
        // come out of Complete, wrapped in an InvalidOperationException.
        job.Schedule(job.Counts.Length + 1, 32);
        Assert.IsType<IndexOutOfRangeException>(Assert.Throws<InvalidOperationException>(job.Complete).InnerException);
    }

    private sealed class CountingJob(CountingJob? previous = null) : ParallelJob(previous)
    {
        private readonly CountingJob? m_previous = previous;

        public int[] Counts { get; } = new int[181];

        // A later job reads the far end of the earlier one's results, which only a finished loop has there.
        protected override void Execute(int index) =>
            Counts[index] = m_previous?.Counts[^(index + 1)] ?? Counts[index] + 1;
    }
}
