/*
 * Checks the timer by which darkness swallows a child: when it runs, what holds or restarts it,
 * and how its end loses the level. The tests share the yard's running scene, put out the Sun or
 * Moon to start the count, let game time pass and read the children's state. The last test leaves
 * the timer and checks how a child's place and floor are restored from saved data.
 */
namespace Quenmark.Game.Tests;

public sealed class DarknessTimerTests : Yard
{
    [Fact]
    public void FiveUnbrokenSecondsOfDarkLoseTheLevelOnce()
    {
        List<CharacterNameEnum> lost = [];
        WorldModel.Instance.GetEventCenter().m_onLoseEvent.Add(lost.Add);
        Sun.Enabled = false;
        Play.Seconds(4.9);
        // A moment of light must discard the 4.9 seconds already counted. The new count then
        // reaches 1 + 3.9 = 4.9, still short of five, and the next 0.2 seconds carry it past.
        Sun.Enabled = true;
        Play.Frames();
        Sun.Enabled = false;
        Play.Seconds(1);
        // Kovan goes dark one second after Ninka, so his own five seconds would end a second after
        // hers. The single entry in the list shows that his end adds no second loss.
        Play.Find<FogOfWarRevealer>("Moon").Enabled = false;
        Play.Seconds(3.9);
        Assert.Empty(lost);

        Play.Seconds(0.2);
        Assert.False(PipelineSettings.Current.GetRendererFeature("PlayerHiden")!.IsActive);
        Play.Do("until panel PlayerLose within 3");
        Assert.Equal([CharacterNameEnum.Ninka], lost);

        Scenes.Load("LightStage");
        Play.Frames(5);
        Assert.True(PipelineSettings.Current.GetRendererFeature("PlayerHiden")!.IsActive);
    }

    [Fact]
    public void AChildThatIsNotControlledIsSwallowedToo()
    {
        Play.Do("walk-to at 5 3");
        Play.Find("Kovan").Transform.Position = new Vector3(13, 0, 3);
        Play.Do("until panel PlayerLose within 8");
        Assert.Equal((false, true), (Ninka.m_isDead, Play.Find<PlayerModel>("Kovan").m_isDead));
    }

    [Fact]
    public void APauseHoldsUntilItsLastOwnerLetsGoAndThenStartsAfresh()
    {
        bool hasWaited = false;
        Sun.Enabled = false;
        Play.Seconds(4);
        // The same owner acquires twice but releases once, and the other pause is switched off in
        // between. The timer must stay held through the latter and start at the single release.
        Ninka.AcquireSwallowingByDarknessTimerPause("scene");
        Ninka.AcquireSwallowingByDarknessTimerPause("scene");
        Ninka.PauseTimerOfSwallowingByDarkness(true);
        Ninka.PauseTimerOfSwallowingByDarkness(false);
        Ninka.StartRoutine(WaitTwoSeconds());
        Play.Seconds(6);
        Ninka.ReleaseSwallowingByDarknessTimerPause("scene");
        Play.Seconds(1.5);
        // 1.5 / 5 = 0.3, so the four seconds before the pause are gone. The routine has seen only
        // 1.5 of its 2 seconds, because its clock is held too.
        Assert.Equal(0.3f, Ninka.DarknessRatio, 0.01f);
        Assert.False(hasWaited);

        // The limit becomes ten seconds while the time already counted stays: (1.5 + 1) / 10 =
        // 0.25.
        Ninka.IncreaseBeingSwallowedByDarknessDuration(5);
        Play.Seconds(1);
        Assert.Equal(0.25f, Ninka.DarknessRatio, 0.01f);
        Assert.True(hasWaited);

        IEnumerator<Wait> WaitTwoSeconds()
        {
            yield return Wait.For(Ninka.WaitingForPlayerTime(2));
            hasWaited = true;
        }
    }

    [Fact]
    public void ABedIsSafeAndLeavingItStartsAfresh()
    {
        Sun.Enabled = false;
        Play.Seconds(4);
        Ninka.SetWaitingOnBed(true);
        Play.Seconds(6);
        // Walking takes her out of bed, and one second in the dark gives 1 / 5 = 0.2.
        Play.Hold("d", 1);
        Assert.Equal(0.2f, Ninka.DarknessRatio, 0.02f);
    }

    [Fact]
    public void ALostLevelCannotBePlayedOnWhenATransitionHandsTheControlsBack()
    {
        Sun.Enabled = false;
        Play.Seconds(4.8);
        WorldModel.Instance.AcquireInputLock(this);
        // The five seconds run out while the lock is held, so releasing it must not give a dead
        // child her controls back.
        Play.Seconds(0.4);
        WorldModel.Instance.ReleaseInputLock(this);
        Play.Seconds(0.2);
        Play.Down("d");
        Assert.Equal((true, Vector2.Zero), (Ninka.m_isDead, Stride()));
    }

    [Fact]
    public void ALevelThatIsBeingLeftCannotBeLost()
    {
        // Held in a local because the property searches by name at each use and could find the
        // reloaded scene's child instead.
        PlayerModel ninka = Ninka;
        Sun.Enabled = false;
        Play.Seconds(4.8);
        GameManager.Instance.GetLevelManager().RetryLevel();
        Play.Seconds(1);
        Assert.False(ninka.m_isDead);
    }

    [Fact]
    public void EachChildIsRestoredFromItsOwnEntryAndNeverIntoTheVoid()
    {
        var data = new GameData();
        var kovan = Play.Find<PlayerModel>("Kovan");
        Ninka.m_currentBuildingFloor = BuildingFloorEnum.Void;
        kovan.m_currentBuildingFloor = BuildingFloorEnum.SecondFloor;
        foreach (var child in new[] { Ninka, kovan })
        {
            // Both children write into one GameData and are then moved, so a correct result can
            // only come from each one's own entry. Ninka's saved Void is not applied, which leaves
            // her on the ThirdFloor set here.
            child.SaveData(ref data);
            (child.Transform.Position, child.m_currentBuildingFloor) = (Vector3.One, BuildingFloorEnum.ThirdFloor);
        }

        Ninka.LoadData(data);
        kovan.LoadData(data);
        Assert.Equal((7, 3), (Ninka.Transform.Position.X, kovan.Transform.Position.X));
        Assert.Equal(BuildingFloorEnum.ThirdFloor, Ninka.m_currentBuildingFloor);
        Assert.Equal(BuildingFloorEnum.SecondFloor, kovan.m_currentBuildingFloor);
    }
}
