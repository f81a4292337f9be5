/*
 * Runs the game for long or repeated stretches and checks that it keeps going, repeats itself
 * exactly and gives back what it takes. Sittings with random input share one tally, so what they
 * reached is judged over all of them together. Two tests turn the soak's own checks on themselves,
 * to see them trip on a fault and pass a sound scene. The others kill the game while it saves, and
 * load levels over and over, comparing memory and graphics objects with an earlier count.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Game.Tests;

public sealed class EnduranceTests
{
    [Fact]
    public void AShortSoakFindsNothingAndGetsSomewhere()
    {
        var tally = new SoakTally();
        for (int seed = 1; seed <= 8; seed++)
        {
            using var sitting = new Sitting(seed, tally);
            string? fault = sitting.Run(Sitting.Length / 3);
            Assert.True(fault == null, $"scripts/tool soak --seed {seed} --frames {Sitting.Length}\n{fault}");
        }

        // Guards against sittings that find no fault only because they got stuck somewhere early.
        Assert.True(tally.Scenes.Count >= 5 && tally.Panels.Count >= 10, $"{tally}");
    }

    [Fact]
    public void TheSameSeedAndInputsGiveTheSameRun()
    {
        // Both runs share this process, so anything the first leaves behind that sways the second
        // shows up too.
        Assert.Equal(Outcome(), Outcome());

        // Random input, weather and all; in the end every object must stand where it stood the other time.
        static string[] Outcome()
        {
            using var play = Play.Start("Game_Cpt1_LV2", new PlaySetup { Seed = 7 });
            var fidget = new Fidget(new Random(7)) { Restlessness = 0.1 };
            play.AfterFrame = fidget.Tick;
            play.Frames(900);
            // The generator's value and the step count catch runs that drifted apart yet left the
            // objects in the same places.
            return
            [
                $"{Rng.Value} {Time.StepCount}",
                .. Scenes.Entities.Select(entity => $"{entity} {entity.ActiveSelf} {entity.Transform.LocalToWorld}"),
            ];
        }
    }

    [Fact]
    public void ASoakNoticesControlsThatNeverComeBackAndAChildOutsideTheHouse()
    {
        using var play = Play.Start("Game_Cpt1_Ways");
        var watch = new Watch(play, new SoakTally());
        var wayBack = new WayBack(play, new Random(1));
        // Both checks must pass here first, so that the throws below can only come from the harm
        // done in between.
        wayBack.Find();
        watch.Look();

        WorldModel.Instance.AcquireInputLock(this);
        Assert.Throws<SoakFault>(wayBack.Find);

        WorldModel.ControlledCharacter!.Transform.Position = new Vector3(-2, 0, 2);
        Assert.Throws<SoakFault>(() => watch.Look());
    }

    [Fact]
    public void ASoakTakesTheTitleWithTwoRoomsShownAsItComesBackToIt()
    {
        using var play = Play.Start("Game_Cpt1_Ways");
        var watch = new Watch(play, new SoakTally());
        watch.Look();

        // Between two chapters the title shows the old room and the new one, each with its own ground floor.
        play.Do("start\nwait 0.5");
        foreach (string room in (string[])["NinkasRoom", "KovansRoom"])
            Scenes.FindEntity(room, includeInactive: true)!.SetActive(true);

        // Nothing is asserted: a SoakFault thrown here fails the test.
        watch.Look();
    }

    [Fact]
    public void KillingTheGameWhileItSavesLeavesAWholeSave() =>
        Assert.Equal(0, new KillSavesCommand().Run(new CommandLine(["--times", "8"])));

    [Fact]
    public void FiftyLevelLoadsLeaveMemoryAndGraphicsObjectsWhereTheyWere()
    {
        using var shots = new TemporaryFolder();
        using var play = Play.Start("Game_Cpt1_LV0", new PlaySetup { ShotsFolder = shots.Path });
        play.Do("size 640 360");
        // No level follows itself, not even from one round to the next, and both counts are taken
        // with level 1 loaded, so they compare like with like.
        int[] levels = [4, 10, 15, 20, 1];

        // The first rounds fill the caches of content.
        (long Bytes, int Objects) before = Load(play, levels, rounds: 2);
        (long Bytes, int Objects) after = Load(play, levels, rounds: 10);

        // The lower bound of 1 rejects a count that found nothing at all. Memory may grow by
        // 250,000 bytes over the fifty loads, or 5,000 a load.
        Assert.InRange(after.Objects, 1, before.Objects);
        Assert.InRange(after.Bytes, 0, before.Bytes + 250_000);
    }

    private static (long Bytes, int Objects) Load(Play play, int[] levels, int rounds)
    {
        var host = (DesktopHost)play.Host!;
        LevelManager manager = GameManager.Instance.GetLevelManager();
        for (int i = 0; i < rounds * levels.Length; i++)
        {
            manager.LoadLevel(levels[i % levels.Length]);
            play.Until(() => !manager.IsChangingScene);
            play.Until(() => !UIManager.Instance.IsPanelExist(UINameEnum.Loading));
            host.Present();
        }

        // What a level drew with is kept for a few seconds.
        for (int frame = 0; frame < 250; frame++)
            host.Present();

        // Log lines pile up with each load and would count as growth.
        play.Log.Lines.Clear();
        // Finalizers may let go of further objects, which only the second collection, forced by
        // GetTotalMemory, can free.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (GC.GetTotalMemory(forceFullCollection: true), CountGraphicsObjects());
    }

    /// <summary>Asks the driver, so that what the renderer has lost track of counts too.</summary>
    private static int CountGraphicsObjects()
    {
        using GL gl = GL.GetApi(name => SDL.SDL3.SDL_GL_GetProcAddress(name));
        Func<uint, bool>[] kinds =
        [
            gl.IsTexture, gl.IsBuffer, gl.IsVertexArray, gl.IsFramebuffer,
            gl.IsRenderbuffer, gl.IsProgram, gl.IsShader,
        ];
        // Tries each name from 1 to 100,000 against each of the seven kinds; an object with a
        // higher name would go uncounted.
        return kinds.Sum(exists => Enumerable.Range(1, 100_000).Count(name => exists((uint)name)));
    }
}
