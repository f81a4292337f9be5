/*
 * Checks when a cut scene's sound is put back in step with its picture, that timelines end just
 * once, and where the ending leads.
 */
namespace Quenmark.Game.Tests;

public sealed class CutsceneTests
{
    [Theory]
    [InlineData(40, false)]
    [InlineData(41, true)]
    [InlineData(-100, false)]
    [InlineData(-101, true)]
    public void TheSoundIsMovedOnlyAfterLastingDriftAndAtMostOnceASecond(int driftMs, bool isMoved)
    {
        var cutscene = new CutsceneController();
        // One controller is asked at all five times, since it remembers how long the drift has
        // lasted and when it last moved the sound. With 41 ms, 0.19 seconds of drift at the second
        // call are too short and 0.21 at the third are enough; the last call comes 0.89 seconds
        // after that move, too soon for another.
        double[] times = [1, 1.19, 1.21, 1.5, 2.1];
        bool[] answers = [.. times.Select(time => cutscene.ShouldResyncAudio(5000, 5000 + driftMs, time))];
        Assert.Equal([false, false, isMoved, false, false], answers);
    }

    [Fact]
    public void TheOpeningsSoundIsBroughtBackInStepWithItsPicture()
    {
        uint track = 0;
        using var play = Play.Start("CutScene_Opening");
        play.Seconds(2);
        // The track's number is not known, so numbers from 1 up are tried until one is found near
        // the 2 seconds just played.
        while (!Sound.TryGetPosition(++track, out int position) || Math.Abs(position - 2000) > 150)
            Assert.True(track < 100, "The sound track is not playing.");

        Sound.Seek(track, 9000);
        play.Seconds(0.5);
        Sound.TryGetPosition(track, out int corrected);
        Assert.Equal(play.Find<VideoPlayer>("Cutscene").Time * 1000, corrected, 100d);
    }

    [Theory]
    [InlineData("CutScene_Chapter2")]
    [InlineData("CutScene_Chapter3")]
    [InlineData("CutScene_Chapter4")]
    [InlineData("CutScene_Ending")]
    [InlineData("CutScene_DemoEnding")]
    [InlineData("PostGame")]
    public void ATimelineFindsAllThatItNamesAndEndsOnce(string scene)
    {
        using var play = Play.Start(scene);
        int ends = 0;
        play.Find<CutsceneController>("Cutscene").OnCutsceneEnd.Add(() => ends++);
        play.Until(() => ends > 0, 35);
        // The extra second gives an unwanted second end time to show.
        play.Do("wait 1\nexpect not log [Animation]");
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheEndingLeadsPastTheLastLevelToTheTitle()
    {
        using var play = Play.Start();
        play.SignIn();
        LevelManager levels = GameManager.Instance.GetLevelManager();
        levels.GoTargetLevel(Scenes.BuildList.ToList().IndexOf("PostGame") - 1);
        // Outlasts the scene change, during which LoadCutScene would be ignored.
        play.Do("wait 8");
        levels.LoadCutScene("CutScene_Ending");
        play.Do("until scene PostGame within 40\nuntil scene Title within 25\nsign-in");
    }
}
