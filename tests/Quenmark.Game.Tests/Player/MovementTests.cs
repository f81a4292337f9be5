/*
 * Checks how keys, a gamepad stick, a touch stick and scripted moves turn into Ninka's steps. Most
 * tests apply an input, measure one physics step with Stride and divide it by her speed, so that a
 * length of 1 means full pace in any direction. Positive x is east and positive z is north.
 */
namespace Quenmark.Game.Tests;

public sealed class MovementTests : Yard
{
    /// <summary>
    /// A distance per physics step, not per second, and so directly comparable with Stride.
    /// </summary>
    private float Speed => Ninka.GetCharacterController().GetMovementSpeed();

    [Theory]
    [InlineData("w", 0, 1)]
    [InlineData("upArrow", 0, 0)]
    [InlineData("a d", 1, 0)]
    [InlineData("d a", -1, 0)]
    [InlineData("w s", 0, -1)]
    [InlineData("a d w", 0.707f, 0.707f)] // No faster than any other diagonal.
    public void KeysWalkAndOfOppositeOnesTheLastWins(string keys, float x, float z)
    {
        foreach (string key in keys.Split(' '))
        {
            Play.Down(key);
            // A step between the keys lets the game see them in order, which decides between
            // opposite ones.
            Steps(1);
        }

        Assert.Equal(0, Vector2.Distance(new Vector2(x, z), Stride() / Speed), 0.002f);
        Assert.Equal(new Vector3(3, 0, 3), Play.Find("Kovan").Transform.Position);
    }

    /// <summary>
    /// Directions snap to the nearest 45 degrees, so the border lies at 22.5: 0.38 is about 21
    /// degrees and goes east, 0.45 about 24 and goes diagonally. With the Input System's usual dead
    /// zone of 0.125 to 0.925, 0.525 becomes 0.4 / 0.8 = 0.5. A push of 0.18 comes to about 0.07,
    /// too little to walk.
    /// </summary>
    [Theory]
    [InlineData(1, 0.38f, 1, 0)]
    [InlineData(1, 0.45f, 0.707f, 0.707f)]
    [InlineData(0, -0.525f, 0, -0.5f)]
    [InlineData(0.18f, 0, 0, 0)]
    public void TheStickWalksInEightDirectionsAtItsOwnPace(float stickX, float stickY, float x, float z)
    {
        Play.Stick(stickX, stickY);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, z), Stride() / Speed), 0.002f);
    }

    [Fact]
    public void AWallStopsAChildHeadOnAndLeadsItAlongAtFullSpeedOtherwise()
    {
        Play.Down("w");
        Play.Seconds(2);
        Assert.Equal(0, Stride().Length(), 1e-4f);
        Assert.Equal("Climbable - Allow Pass", Ninka.GetCharacterController().m_debugChosenDirection);

        // W is still down, so she asks for the diagonal but must slide west at full speed, not at
        // the 0.707 that is its western part.
        Play.Down("a");
        for (int i = 0; i < 20; i++)
            Assert.Equal(0, Vector2.Distance(-Vector2.UnitX, Stride() / Speed), 0.02f);
    }

    [Fact]
    public void AnAutomaticMoveOverridesTheKeysForItsTimeAndMakesFootsteps()
    {
        int footsteps = 0;
        Sound.Posted.Add((_, entity) => footsteps += entity?.Name == "Figure" ? 1 : 0);
        Ninka.GetCharacterController().AutoMove(0.99f, new Vector2(0, -5));
        // Held from the start, yet x stays 7 until the move ends. The move covers 2 units in its
        // 50 steps, so the vector's length of 5 sets neither distance nor pace.
        Hands.Set("d", true);
        Steps(50);
        Assert.Equal(0, Vector3.Distance(new Vector3(7, 0, 1), Ninka.Transform.Position), 0.01f);
        Assert.InRange(footsteps, 3, 4);
        Assert.Equal(Speed, Stride().X, 1e-4f);
    }

    /// <summary>
    /// The finger lands and then moves up by 20, with the stick's home at (300, 300). From a touch
    /// at (320, 300) that is (0, 20), north, if measured from the touch, but (20, 20), diagonal, if
    /// measured from home. Near the edge the origin stays further in than the finger, which adds a
    /// westward part.
    /// </summary>
    [Theory]
    [InlineData(MyOnScreenStick.Behaviour.RelativePositionWithStaticOrigin, 320, 300, 0, 1)]
    [InlineData(MyOnScreenStick.Behaviour.RelativePositionWithStaticOrigin, 320, 300, 0, 1, true)]
    [InlineData(MyOnScreenStick.Behaviour.ExactPositionWithStaticOrigin, 320, 300, 0.707f, 0.707f)]
    [InlineData(MyOnScreenStick.Behaviour.ExactPositionWithDynamicOrigin, 320, 300, 0, 1)]
    [InlineData(MyOnScreenStick.Behaviour.ExactPositionWithDynamicOrigin, 60, 300, -0.707f, 0.707f)] // Near the edge.
    public void TheTouchStickAsksForFullSpeedHoweverLittleItIsDragged(
        MyOnScreenStick.Behaviour behaviour, float touchX, float touchY, float x, float z, bool isolated = false)
    {
        var canvas = new Entity("Canvas");
        canvas.Add(new Canvas { Order = 1000 });
        var knob = new Entity("Knob", canvas.Transform);
        var rect = knob.Add(new UIRect { SizeDelta = new Vector2(200) });
        knob.Add(new Image { HitTarget = true });
        rect.AnchoredPosition = rect.Parent!.ScreenToLocal(new Vector2(300, 300));
        var stick = knob.Add(new MyOnScreenStick { ControlPath = "<Gamepad>/leftStick", behaviour = behaviour });
        (stick.dynamicOriginRange, stick.useIsolatedInputActions) = (500, isolated);
        Vector2 home = rect.AnchoredPosition;
        // Moves the mouse to the far corner, away from the knob.
        Input.Mouse!.Position.Send(Screen.Size);
        Play.Frames(2);

        Play.Finger(0, touchX / Screen.Width, touchY / Screen.Height);
        Play.Finger(0, touchX / Screen.Width, (touchY + 20) / Screen.Height);
        Play.Frames();
        Assert.Equal(0, Vector2.Distance(new Vector2(x, z), Stride() / Speed), 0.002f);

        Play.Lift(0);
        Play.Frames();
        Assert.Equal((Vector2.Zero, home), (Stride(), rect.AnchoredPosition));
    }
}
