using System.Text.RegularExpressions;

namespace Quenmark.Game.Tests;

/// <summary>
/// No checkpoint leaves a level unwinnable: the rest of each walkthrough also works after dying there, and every child
/// comes back in the light.
/// </summary>
public sealed partial class CheckpointRecoveryTests
{
    public static TheoryData<string> Levels =>
    [
        .. Directory.EnumerateFiles(Checkout.PathOf("tests/walkthroughs/steps"), "*.steps")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelIsWonWithADeathAfterEveryCheckpoint(string level)
    {
        string path = Checkout.PathOf($"tests/walkthroughs/steps/{level}.steps");
        string[] lines = File.ReadAllLines(path);
        Assert.Contains(lines, Checkpoint().IsMatch);

        using var play = new Play();
        EnterByContinue(play, level);
        for (int i = 0; i < lines.Length; i++)
        {
            play.RunLine(path, i + 1, lines[i]);
            if (Checkpoint().IsMatch(lines[i]))
                DieAndRetry(play);
        }

        play.Do("expect won");
    }

    [GeneratedRegex(@"^until checkpoint \d+")]
    private static partial Regex Checkpoint();

    /// <summary>As a player comes to it: a level that is started directly has no save applied to it.</summary>
    private static void EnterByContinue(Play play, string level)
    {
        play.Boot();
        int buildIndex = Scenes.BuildList.ToList().IndexOf(level);
        play.Do($"""
            given-save {buildIndex}
            start
            sign-in
            choose Continue
            until scene {level}
            until not panel Loading
            """);
    }

    private static void DieAndRetry(Play play)
    {
        play.Do("carry-on");
        WorldModel lost = WorldModel.Instance;
        play.Until(() =>
        {
            // Moonlight and headlights keep coming back on by themselves.
            Scenes.FindAll<FogOfWarRevealer>().ForEach(light => light.Enabled = false);
            return Scenes.FindAll<PlayerModel>().Exists(child => child.m_isDead);
        });

        play.Do("until panel PlayerLose\nwait 0.5\nchoose Retry");
        play.Until(() => lost.IsDestroyed);
        play.Do("until not panel Loading\ncarry-on");

        // Every child comes back where a light sees it.
        PlayerModel[] inTheDark =
            [.. Scenes.FindAll<PlayerModel>().Where(child => child.Get<FogOfWarHider>() is not { NumObservers: > 0 })];
        Assert.True(inTheDark.Length == 0, $"{string.Join(", ", inTheDark.Select(child => child.Name))} in the dark.");
    }
}
