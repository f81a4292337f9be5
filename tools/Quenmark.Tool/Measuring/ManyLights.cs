using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>How a frame without drawing grows with the number of lit lamps, while a child walks among them.</summary>
internal static class ManyLights
{
    private static readonly Rect s_house = new(new Vector2(1, 1), new Vector2(14, 6));

    public static double Measure(int count)
    {
        using var play = Play.Start("Game_Cpt1_Ways");
        for (int lit = Scenes.FindAll<FogOfWarRevealer>().Count; lit < count; lit++)
        {
            // Steps of irrational length spread any number of lamps evenly.
            Vector2 place = s_house.Min + s_house.Size * new Vector2(lit * 0.7549f % 1, lit * 0.5698f % 1);
            Template.Instantiate("lit-lamp")!.Transform.Position = new Vector3(place.X, 0, place.Y);
        }

        var steps = new Samples();
        play.RunFrame = host =>
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame(Play.FrameSeconds);
            steps.Add(Samples.MillisecondsSince(start));
        };
        for (int round = 0; round < 3; round++)
            play.Do("walk-to KitchenSwitch\nwalk-to HallCord\nwalk-to NurserySwitch");

        return steps.Median;
    }
}
