using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>The milliseconds of frames without drawing. There is no window, since water draws even unseen.</summary>
internal static class Steps
{
    public static Samples OfWalkthrough(string level)
    {
        using var play = Play.Start(level);
        Samples steps = Watch(play);
        play.RunFile(LevelRun.StepsOf(level));
        return steps;
    }

    /// <summary>A child walks round a small house with so many lit lamps in it.</summary>
    public static Samples AmongLights(int count)
    {
        using var play = Play.Start("Game_Cpt1_Ways");
        for (int lit = Scenes.FindAll<FogOfWarRevealer>().Count; lit < count; lit++)
        {
            // Steps of irrational length spread any number of lamps evenly.
            var place = new Vector3(1 + 14 * (lit * 0.7549f % 1), 0, 1 + 6 * (lit * 0.5698f % 1));
            Template.Instantiate("lit-lamp")!.Transform.Position = place;
        }

        Samples steps = Watch(play);
        for (int round = 0; round < 3; round++)
            play.Do("walk-to KitchenSwitch\nwalk-to HallCord\nwalk-to NurserySwitch");

        return steps;
    }

    private static Samples Watch(Play play)
    {
        var steps = new Samples();
        play.RunFrame = host =>
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame(Play.FrameSeconds);
            steps.Add(Samples.MillisecondsSince(start));
        };
        return steps;
    }
}
