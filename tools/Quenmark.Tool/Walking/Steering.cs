/*
 * Turns a direction into stick, key or finger input, one frame per Push. Nothing in Push lets go
 * again, so a run of pushes must end with Release, which also forgets where the finger went down.
 */
namespace Quenmark.Tool;

/// <summary>Asks for a walking direction with whatever device the simulated player used last.</summary>
internal sealed class Steering(Play play)
{
    private const int StickFinger = 0;
    private const float DragPixels = 40;

    private readonly InputDevice? m_device = InputPrompts.ActiveDevice;
    private Vector2? m_fingerDownAt;

    /// <summary>Holds the direction for one frame.</summary>
    public void Push(Vector2 direction)
    {
        direction = CharacterControl.SnapToEightDirections(direction.Normalized());
        if (m_device is Touchscreen screen)
            Drag(screen, direction);
        else
            Send(direction);

        play.Frames();
    }

    public void Release()
    {
        if (m_device is Touchscreen screen)
            screen.Lift(StickFinger);
        else
            Send(Vector2.Zero);

        m_fingerDownAt = null;
        play.Frames(2);
    }

    private void Send(Vector2 direction)
    {
        if (m_device is Gamepad pad)
        {
            pad.LeftStick.Send(direction);
            return;
        }

        // Each key is sent its state every time, so a change of direction lets go of keys no
        // longer needed; up and right together hold w and d.
        Hands.Keyboard["w"].Send(direction.Y > 0);
        Hands.Keyboard["s"].Send(direction.Y < 0);
        Hands.Keyboard["d"].Send(direction.X > 0);
        Hands.Keyboard["a"].Send(direction.X < 0);
    }

    private void Drag(Touchscreen screen, Vector2 direction)
    {
        if (m_fingerDownAt is not { } origin)
        {
            MyOnScreenStick stick =
                Scenes.Find<MyOnScreenStick>() ?? throw new PlayFailure("the touch stick is not shown.");
            // The finger rests here for a frame before it moves, and later drags are measured from
            // this same origin, so they do not add up.
            m_fingerDownAt = origin = stick.CheckStartPos(Hands.ScreenPointOf(stick.Entity));
            screen.Press(StickFinger, origin);
            play.Frames();
        }

        screen.Press(StickFinger, origin + direction * DragPixels);
    }
}
