/*
 * Exercises the camera controller in a level built for it: overview, zones, stairs, character
 * switches, the dark and the split screen. The constructor starts the level and waits until the
 * child can walk, and xUnit builds a new instance for each case, so no camera state carries over.
 * Play steps or direct calls start a blend, and the tests then read weights, the active override
 * and the command queue. The character camera's full weight is 10, and it is 0 in the overview.
 */
namespace Quenmark.Game.Tests;

public sealed class CameraControllerTests : IDisposable
{
    private readonly Play m_play = Play.Start("Game_Cpt1_Cameras");
    private readonly CameraController m_camera;

    public CameraControllerTests()
    {
        m_play.Do("until phase CharacterMoving");
        m_camera = m_play.Find<CameraController>("SceneCamera");
    }

    public void Dispose() => m_play.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheOverviewShowsTheWholeFloorOnAnyScreen(int width, int height)
    {
        m_play.Do($"size {width} {height}\npress ToggleCamera");
        m_play.Until(m_camera.IsOverallViewActive);
        Bounds floor = m_play.Find<Storey>("Floor1").Bounds;
        // Two opposite corners of the floor's box are projected to viewport coordinates, where the
        // screen runs from 0 to 1. The rectangle spans 0.02 to 0.98, which leaves a margin of two
        // percent.
        foreach (Vector3 corner in (Vector3[])[floor.Min, floor.Max])
        {
            Vector3 seen = Camera.Main!.WorldToViewport(corner);
            Assert.True(new Rect(0.02f, 0.02f, 0.96f, 0.96f).Contains(seen.XY()), $"{corner} is at {seen}");
        }
    }

    [Fact]
    public void AToggleRightAfterAConversationZoomsOutAtOnce()
    {
        var adjuster = m_play.Find<VirtualCameraDialogueDistanceAdjuster>("CharacterCamera");
        adjuster.OnConversationStarted(null);
        m_play.Seconds(1);
        Assert.Equal(3f, adjuster.GetCurrentAdjustment());

        adjuster.OnConversationEnded(null);
        m_play.Do("press ToggleCamera");
        // The dialogue distance is still easing back when the key is pressed; the blend must start
        // now and not wait for that to end.
        Assert.True(m_camera.IsBlendingToOverall());
        m_play.Until(() => m_camera.GetCharacterCameraWeight() == 0f, 0.8);
        m_play.Until(() => !adjuster.IsAdjustmentActive(), 1);
    }

    [Theory]
    [InlineData("press ToggleCamera\nwait 1\npress ToggleCamera\nwait 0.45")] // Most of the way back.
    [InlineData("press ToggleCamera\nwait 1\nhold A 0.1\nwait 0.35")] // Walked out of the overview.
    [InlineData("walk-to at 6.2 2")] // Going into a zone.
    public void AToggleDuringAnotherBlendIsCarriedOutAfterIt(string busy)
    {
        m_play.Do(busy);
        // Makes sure that a blend is really running, as otherwise this would test a plain toggle.
        Assert.True(m_camera.GetCommandQueue().HasActiveCommand);
        m_play.Do("press ToggleCamera");
        m_play.Until(m_camera.IsOverallViewActive, 2);
    }

    [Fact]
    public void TheTouchButtonLightsUpAgainAfterADroppedToggleToTheChild()
    {
        m_play.Do("use touch\npress ToggleCamera\nwait 1");
        // The stair command occupies the queue, so the toggle pressed next is dropped. The button
        // must still return to full opacity once the view is back on the child.
        m_camera.GetCommandQueue().Submit(
            new StairTransitionCommand(BuildingFloorEnum.FirstFloor, true, null, null), m_camera);
        m_play.Do("press ToggleCamera\nwait 5");
        Assert.Equal((10f, 1f), (m_camera.GetCharacterCameraWeight(), m_play.Find<Image>("ToggleCamera").Alpha));
    }

    [Fact]
    public void TheViewGlidesOutOfAZone()
    {
        m_play.Do("walk-to at 7 2\nwait 1.2\ndown A");
        Transform view = Camera.Main!.Transform;
        for (int frame = 0; frame < 90; frame++)
        {
            (Vector3 position, Vector3 forward) = (view.Position, view.Forward);
            m_play.Frames();
            Assert.InRange(Vector3.Distance(position, view.Position), 0f, 0.4f);
            // Forward has length one, so a change of 0.02 between two frames is a turn of about
            // 1.1 degrees.
            Assert.InRange(Vector3.Distance(forward, view.Forward), 0f, 0.02f);
        }

        Assert.Null(m_camera.GetOverrideVirtualCamera());
    }

    [Fact]
    public void StepsBetweenFloorsAndComesBackWhenTheChildWalks()
    {
        m_play.Do("press ToggleCamera");
        m_play.Until(m_camera.IsOverallViewActive);
        m_play.Do("hold Upstairs 3");
        Assert.Equal(BuildingFloorEnum.SecondFloor, m_camera.GetCurrentOverallCameraLookingFloor());
        // Storeys count from zero, so the second floor is 1.
        Assert.Equal(1, Camera.Main!.VisibleStorey);

        // Walking leaves the overview by itself and brings the view back to the child's own floor.
        m_play.Do("hold A 0.2\nwait 2.5\nexpect phase CharacterMoving");
        Assert.Equal((0, 10f), (Camera.Main.VisibleStorey, m_camera.GetCharacterCameraWeight()));
    }

    [Fact]
    public void ACancelledOrUncoveredTransitionGivesControlBack()
    {
        int arrivals = 0;
        int id = m_camera.MoveStairTo(BuildingFloorEnum.SecondFloor, () => arrivals++, null, false);
        m_play.Seconds(0.1);
        // An id that is not the running transition's must be ignored, so the phase stays Loading
        // until the right one is cancelled.
        m_camera.CancelStairTransition(id - 1);
        m_play.Do("wait 0.1\nexpect phase Loading");
        m_camera.CancelStairTransition(id);
        m_play.Do("wait 1\nexpect phase CharacterMoving\nexpect not panel Loading");

        m_camera.MoveStairTo(BuildingFloorEnum.SecondFloor, () => arrivals++, null, false);
        m_play.Seconds(0.1);
        // Removing the cover midway has to end the transition as a cancel does; in neither case
        // may the arrival callback run.
        GameManager.Instance.UIManager.ClosePanel(UINameEnum.Loading, true);
        m_play.Do("until phase CharacterMoving within 1");
        Assert.Equal(0, arrivals);
    }

    [Theory]
    [InlineData(true)] // Stairs, which first cover the screen.
    [InlineData(false)] // A character switch, which would fade the cover straight back in.
    public void NoFloorTransitionTakesTheCoverFromASceneChange(bool byStairs)
    {
        GameManager.Instance.GetLevelManager().GoTargetLevel(0);
        // Half a second lets the scene change get going before the floor transition competes for
        // the same cover.
        m_play.Seconds(0.5);
        if (byStairs)
            m_camera.MoveStairTo(BuildingFloorEnum.SecondFloor, null, null, false);
        else
            m_camera.SwitchCharacterCamera(BuildingFloorEnum.SecondFloor, m_camera.Transform, true, null);
        m_play.Do("until scene Title within 4");
    }

    [Fact]
    public void ASecondZoneRetiresTheFirstAndKeepsTheWholeWeight()
    {
        m_play.Do("walk-to at 7 2\nwait 1.2\nwalk-to at 10 2\nwait 1.2");
        Assert.Same(m_play.Find<VirtualCamera>("SceneCamera/ZoneCamera"), m_camera.GetOverrideVirtualCamera());
        // The second zone's own distance of 20 has to be reached, with half a unit to spare, and
        // not a mix with the first.
        Assert.Equal(20f, m_camera.GetActiveVirtualCamera().Framing!.Distance, 0.5f);
        Assert.Equal(1, m_play.Find("Near").Transform.ChildCount);

        // The override sits where a third floor's camera would.
        m_camera.SetLookAtMixingWeight(10f);
        Assert.Equal(10f, m_camera.GetCharacterCameraWeight());
    }

    [Fact]
    public void ClearingTheQueueFinishesTheWayOutOfAZone()
    {
        m_play.Do("walk-to at 7 2\nwait 1.2\ndown A");
        m_play.Until(() => m_camera.GetCommandQueue().HasActiveCommand);
        m_play.Do("up A");
        // The stair move cuts off the blend out of the zone. That blend must still drop its
        // override and give back the full weight, or the view would stay tied to a zone the child
        // has left.
        m_camera.MoveStairTo(BuildingFloorEnum.FirstFloor, null, null, false, 0.05f, 0.05f);
        m_play.Seconds(0.3);
        Assert.Null(m_camera.GetOverrideVirtualCamera());
        Assert.Equal(10f, m_camera.GetCharacterCameraWeight(), 3);
    }

    [Theory]
    [InlineData("press SwitchCharacter\nwait 0.6")]
    [InlineData("walk-to at 10 2\nwait 1.5")]
    public void EveryCameraGetsItsOwnLensBackAfterTheDark(string escape)
    {
        m_play.Do("walk-to at 10 2\nwait 1.2\nwalk-to at 13.2 2\nuntil danger 0.5");
        VirtualCamera shaken = m_camera.GetActiveVirtualCamera();
        // The resting view is 32 degrees without noise, so this proves that the dark had changed
        // the lens before the escape.
        Assert.True(shaken.FieldOfView > 33f && shaken.Noise!.AmplitudeGain > 0f);

        m_play.Do(escape);
        // Cameras other than the active one are checked too, since the escape moves the view to
        // another camera while the shaken one still has to be restored.
        foreach (VirtualCamera camera in Scenes.FindAll<VirtualCamera>().Where(camera => camera.Framing != null))
        {
            Assert.Equal((32f, 0f), (camera.FieldOfView, camera.Noise!.AmplitudeGain));
            Assert.Contains(camera.Framing!.Distance, (float[])[9f, 16f, 20f]);
        }
    }

    [Fact]
    public void TheScreenSplitsFromTheControlledChildsViewAndJoinsAgain()
    {
        SplitScreenCameraController split = Scenes.Find<SplitScreenCameraController>()!;
        Camera[] views =
            [m_play.Find<Camera>("NinkaView"), m_play.Find<Camera>("KovanView"), m_play.Find<Camera>("TibaldView")];
        // Switching first makes Kovan the controlled child, so the split must begin from the
        // middle view alone.
        m_play.Do("press SwitchCharacter\nwait 1");
        split.PreviewThreeCharacterSplit();
        Assert.Equal([false, true, false], views.Select(view => view.IsActiveAndEnabled));

        m_play.Seconds(1.6);
        // The three widths add up to 1, with the middle one taking the remainder.
        Assert.Equal([0.33f, 0.34f, 0.33f], views.Select(view => view.Viewport.Width));
        split.DisableSplitScreen();
        m_play.Seconds(0.5);
        // Finishing at once in the middle of the way back must still leave no split view active.
        split.CompleteTransitionImmediately();
        Assert.DoesNotContain(views, view => view.IsActiveAndEnabled);
    }
}
