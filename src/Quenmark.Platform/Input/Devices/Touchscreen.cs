/*
 * Turns the reports of single fingers into one primary touch, a pointer position and a tap. Press
 * and Lift only send reports; Apply takes them in later, picks the primary finger and lets it
 * drive the shared controls until it lifts.
 */
namespace Quenmark.Platform;

/// <summary>Up to ten fingers. The primary touch follows the finger that came down first.</summary>
public sealed class Touchscreen : Pointer
{
    public const int MaxFingers = 10;

    private const double TapSeconds = 0.2;
    private const float TapPixels = 12;

    private readonly Touch[] m_touches = new Touch[MaxFingers];
    private readonly InputControl m_tap;
    private Touch? m_primary;
    private Vector2 m_primaryStart;
    private double m_primaryStartTime;

    public Touchscreen()
        : base(nameof(Touchscreen))
    {
        for (int i = 0; i < MaxFingers; i++)
            m_touches[i] = AddTouch(FormattableString.Invariant($"touch{i}"));

        PrimaryTouch = AddTouch("primaryTouch");
        m_tap = Add("primaryTouch/tap");
    }

    public IReadOnlyList<Touch> Touches => m_touches;

    public Touch PrimaryTouch { get; }

    /// <summary>Puts a finger down, or moves one that is down.</summary>
    public void Press(int finger, Vector2 position)
    {
        // The position goes first, because BeginPrimary reads it as the starting point when the
        // press arrives.
        m_touches[finger].Position.Send(position);
        m_touches[finger].Press.Send(true);
    }

    public void Lift(int finger) => m_touches[finger].Press.Send(false);

    public override void ReleaseAll()
    {
        // Lifting the fingers is enough: the primary touch ends when its finger's release reaches
        // Apply.
        for (int i = 0; i < MaxFingers; i++)
            Lift(i);
    }

    internal override void Apply(InputControl control, Vector2 value)
    {
        control.Apply(value);
        if (m_primary is null)
        {
            foreach (var touch in m_touches)
            {
                // With no primary, any report of a press begins one, even from a finger that was
                // already down.
                if (control == touch.Press && control.IsPressed)
                    BeginPrimary(touch);
            }
        }
        else if (control == m_primary.Position)
        {
            PrimaryTouch.Position.Apply(value);
            base.Apply(Position, value);
        }
        else if (control == m_primary.Press && !control.IsPressed)
        {
            EndPrimary();
        }
    }

    private void BeginPrimary(Touch touch)
    {
        m_primary = touch;
        m_primaryStart = touch.Position.Value;
        m_primaryStartTime = Time.UnscaledNow;
        // Applied directly, not through the base, so the jump from the last touch's place adds
        // nothing to Delta.
        Position.Apply(m_primaryStart);
        PrimaryTouch.Position.Apply(m_primaryStart);
        PrimaryTouch.Press.Apply(Vector2.UnitX);
    }

    private void EndPrimary()
    {
        m_primary = null;
        PrimaryTouch.Press.Apply(Vector2.Zero);
        // Only the end points count: 0.15 seconds and 10 pixels apart make a tap, whatever the
        // path between.
        if (Time.UnscaledNow - m_primaryStartTime <= TapSeconds
            && Vector2.Distance(Position.Value, m_primaryStart) <= TapPixels)
        {
            // The tap goes down at once, while its release is queued for the next frame, so
            // listeners can see it.
            m_tap.Apply(Vector2.UnitX);
            m_tap.Send(false);
        }
    }

    private Touch AddTouch(string name) => new(Add(name + "/press"), Add(name + "/position", ControlKind.Position));
}
