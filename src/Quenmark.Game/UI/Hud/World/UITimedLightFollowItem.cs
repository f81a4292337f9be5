/*
 * Counts down by destroying ticks one after another. SetTargetObject takes the receiver, shows the
 * entity and builds a queue of ticks from m_goLine. Update then compares the time left with the
 * queue's length, follows the target, and destroys the whole ring once the receiver is no longer
 * enabled.
 */
namespace Quenmark.Game;

/// <summary>The ring over a timed light: one tick for each second that it has left.</summary>
public sealed class UITimedLightFollowItem : Component
{
    [Designer] private Vector3 m_offset = new(0f, 2f, 0f);
    [Designer] private Entity m_goLine = null!;

    private readonly Queue<Entity> m_lineQueue = new();
    private GenericReceiver? m_receiver;
    private Entity? m_targetObject;
    private float m_lightDisableDelay;

    public int TicksLeft => m_lineQueue.Count;

    public void SetTargetObject(GenericReceiver receiver)
    {
        m_receiver = receiver;
        // An untimed receiver leaves m_targetObject null, so the ring is neither shown nor filled.
        if (!receiver.IsTimed())
            return;

        m_targetObject = receiver.GetBoundCenter();
        m_lightDisableDelay = receiver.GetAutoDisableDelay();
        Entity.SetActive(true);
        CreateLineCountDown();
        Place(m_targetObject);
    }

    // A copy of the hidden original is only created once it has its target and is shown.
    protected override void OnCreate() => Entity.SetActive(m_targetObject != null);

    protected override void Update()
    {
        if (!m_targetObject.IsAlive() || m_receiver == null)
            return;

        if (!m_receiver.IsEnabled())
        {
            Entity.Destroy();
            return;
        }

        // With 5 ticks, the first goes when less than 4 seconds are left. At most one goes in each
        // Update.
        if (TicksLeft > 0 && m_receiver.GetCountdownToCloseTime() - Time.Now < TicksLeft - 1)
            m_lineQueue.Dequeue().Destroy();

        Place(m_targetObject);
    }

    private void Place(Entity target) => UIRect.Of(Entity).PlaceOver(target.Transform.Position + m_offset);

    private void CreateLineCountDown()
    {
        int count = Maths.RoundToInt(m_lightDisableDelay);
        for (int i = 1; i < count; i++)
        {
            Entity tick = m_goLine.Clone(Transform);
            // A count of 4 puts the clones at 0, -90 and -180 degrees.
            tick.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f - 360f * i / count);
            m_lineQueue.Enqueue(tick);
        }

        // The original goes in last and so is destroyed last. It is queued even when the delay
        // rounds to 0, so there is at least one tick.
        m_lineQueue.Enqueue(m_goLine);
    }
}
