namespace Quenmark.Platform.Tests;

public sealed class CharacterBodyTests
{
    // The floor and the wall are each made of two boxes, with a seam at x = 2.
    private const string Room = """
        Child: { CharacterBody: {} }
        Floor1: { position: [-2, -0.1, 0], BoxCollider: { size: [8, 0.2, 8] } }
        Floor2: { position: [6, -0.1, 0], BoxCollider: { size: [8, 0.2, 8] } }
        Wall1: { position: [-2, 1, 1], BoxCollider: { size: [8, 2, 0.02] } }
        Wall2: { position: [6, 1, 1], BoxCollider: { size: [8, 2, 0.02] } }
        Box: { position: [-3, 0.1, 0], BoxCollider: { size: [1, 0.2, 1] } }
        Volume: { position: [0, 0, -3], BoxCollider: { isTrigger: true } }
        """;

    [Theory]
    [InlineData(0, 0.04f, -0.12f, 0.04f, 4, 0.71f)] // Slides along the wall and over both seams.
    [InlineData(0, 0, 0, 5, 0, 0.71f)] // Cannot jump through a thin wall.
    [InlineData(0, -0.04f, -0.12f, 0, -2.2317f, 0)] // Does not climb a low box.
    [InlineData(3, 0, -0.12f, -0.035f, 0, -3.5f)] // Lands, and walks through a trigger.
    public void MovesAsFarAsItCan(float startY, float x, float y, float z, float endX, float endZ)
    {
        using var run = TestRun.WithScene(Room);
        var body = run["Child"].Get<CharacterBody>()!;
        body.Transform.Position = new Vector3(0, startY, 0);
        for (int i = 0; i < 100; i++)
        {
            body.Move(new Vector3(x, y, z));
            Assert.Equal(body.Transform.Position.Y < 0.01f, body.IsGrounded);
        }

        Assert.Equal(0, Vector3.Distance(new Vector3(endX, 0, endZ), body.Transform.Position), 0.01f);
    }

    [Fact]
    public void TriggersHearEnterStayAndExitButNothingOfBeingSwitchedOff()
    {
        using var run = TestRun.WithScene(Room);
        var ear = run["Volume"].Add(new Ear { Enabled = false });
        string After(Action change)
        {
            ear.Heard.Clear();
            change();
            run.Frames(2, Time.Step + 1e-6);
            return string.Join(' ', ear.Heard);
        }

        // Level with the volume's corner the capsule's bounds overlap it, but the capsule does not.
        Assert.Equal("", After(() => run["Child"].Transform.Position = new(0.75f, 0, -3.75f)));
        Assert.Equal("enter stay stay", After(() => run["Child"].Transform.Position = new(0.75f, 0, -3)));
        Assert.Equal("stay stay", After(() => { }));
        Assert.Equal("", After(() => run["Volume"].SetActive(false)));
        Assert.Equal("enter stay stay", After(() => run["Volume"].SetActive(true)));
        Assert.Equal("exit", After(() => run["Child"].Transform.Position = default));
    }

    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Heard.Add("enter");

        protected override void OnTriggerStay(Collider other) => Heard.Add("stay");

        protected override void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
