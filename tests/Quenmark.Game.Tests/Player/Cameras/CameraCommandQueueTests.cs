/*
 * Submits small probe commands to a scene camera's queue and reads back the order in which they
 * start and stop. The probes write to one shared list, checked right after the submits and, once
 * cleared, again a second later.
 */
namespace Quenmark.Game.Tests;

public sealed class CameraCommandQueueTests
{
    /// <summary>
    /// Commands are lettered by position, the digit is the priority and "!" gives up when busy. In
    /// "1 2" the higher b interrupts a, which starts again later; in "1 1" a does not return. In "3
    /// 0 2 0 1" the waiting ones run as c, e, b, d: by priority, then by arrival.
    /// </summary>
    [Theory]
    [InlineData("1 1!", "+a", "")]
    [InlineData("1 3!", "+a", "")]
    [InlineData("1 1", "+a -a +b", "")]
    [InlineData("1 2", "+a -a +b", "+a")]
    [InlineData("3 0 2 0 1", "+a", "+c +e +b +d")]
    public void DropsQueuesReplacesOrPreEmpts(string submitted, string atOnce, string later)
    {
        using var play = Play.Start("Game_Cpt1_Cameras");
        CameraController camera = play.Find<CameraController>("SceneCamera");
        var story = new List<string>();
        foreach ((int index, string word) in submitted.Split(' ').Index())
        {
            var command = new Probe((char)('a' + index), word[0] - '0', word.EndsWith('!'), story);
            Assert.Equal(!word.EndsWith('!'), camera.GetCommandQueue().Submit(command, camera));
        }

        Assert.Equal(atOnce, string.Join(' ', story));
        story.Clear();
        play.Seconds(1);
        Assert.Equal(later, string.Join(' ', story));
        Assert.False(camera.GetCommandQueue().HasActiveCommand);
    }

    private sealed class Probe(char name, int priority, bool isShy, List<string> story) : CameraCommand
    {
        public override CameraCommandPriority GetPriority() => (CameraCommandPriority)priority;

        public override bool IsIgnoreIfBusy() => isShy;

        public override void OnInterrupted(ICameraCommandContext context) => story.Add($"-{name}");

        public override IEnumerator<Wait> Execute(ICameraCommandContext context)
        {
            story.Add($"+{name}");
            yield return Wait.Seconds(0.1f);
        }
    }
}
