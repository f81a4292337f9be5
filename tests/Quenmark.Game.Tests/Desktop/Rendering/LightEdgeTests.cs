namespace Quenmark.Game.Tests;

public sealed class LightEdgeTests
{
    [Fact]
    public void InTheFirstLevelTheDrawnLightEndsWhereTheDarkStartsCounting()
    {
        using var play = new Play(new PlaySetup { ShotsFolder = Path.GetTempPath() });
        play.RunFile(Checkout.PathOf("tests/plays/house/lamp-rim.play"));
        play.Do("size 960 540\nwait 0.5");

        // From the hall's floor by the nursery's doorway: across the rim of the lamp's pool, then across the shadow
        // of the door post.
        var rim = Measure(play, x => new Vector3(x, 0.01f, 9), 8.3f, 9.8f);
        var post = Measure(play, z => new Vector3(8.6f, 0.01f, z), 8.8f, 10.2f);
        Assert.All([rim, post], edge => Assert.True(
            MathF.Abs(edge.Drawn - edge.Counted) < 0.05f, $"drawn at {edge.Drawn}, counted at {edge.Counted}"));
    }

    private static (float Drawn, float Counted) Measure(Play play, Func<float, Vector3> at, float from, float to)
    {
        var probe = new Entity("Probe").Add<FogOfWarHider>();
        var dark = Look(play);
        FogOfWarPass.instance!.EffectEnabled = false;
        var bare = Look(play);
        FogOfWarPass.instance.EffectEnabled = true;
        var steps = Enumerable.Range(0, 151).Select(i => from + (to - from) * i / 150f).ToArray();

        // How much of the floor's own brightness the dark leaves, whatever the floor's pattern.
        var left = steps.Select(along => Brightness(dark.At(at(along))) / Brightness(bare.At(at(along)))).ToArray();
        var isLit = steps.Select(along =>
        {
            // Where a child standing there carries its light probe.
            probe.Transform.Position = at(along) + Vector3.UnitY * 0.9f;
            foreach (var lamp in Scenes.FindAll<FogOfWarRevealer3D>().Where(lamp => lamp.IsRegistered))
                lamp.RevealHiders();
            return probe.NumObservers > 0;
        }).ToArray();
        probe.Entity.Destroy();

        float half = (left[0] + left[^1]) / 2;
        return (steps[Array.FindIndex(left, share => share < half)], steps[Array.IndexOf(isLit, false)]);
    }

    private static Stage.Picture Look(Play play)
    {
        play.Frames(2);
        using SkiaSharp.SKBitmap bitmap = ((DesktopHost)play.Host!).Capture();
        return new Stage.Picture(bitmap.Pixels, bitmap.Width, bitmap.Height);
    }

    private static float Brightness(SkiaSharp.SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue + 1;
}
