/*
 * SetTargetObject starts the countdown, activates the icon and places it at once; Update then
 * keeps it over the target until the time is up. Another call starts the full duration again.
 */
namespace Quenmark.Game;

/// <summary>The bulb that lights up over the character for a moment when a hint has come by itself.</summary>
public sealed class UIInspirationIconFollowItem : Component
{
    [Designer] private Vector3 m_offset = new(0f, 2f, 0f);
    [Designer] private float m_duration = 2f;

    private Entity? m_targetObject;
    private float m_remainTime;

    public void SetTargetObject(Entity target)
    {
        m_targetObject = target;
        m_remainTime = m_duration;
        Entity.SetActive(true);
        Place(target);
    }

    /// <summary>
    /// Stays active if a target was set before creation, so that early call is not undone.
    /// </summary>
    protected override void OnCreate() => Entity.SetActive(m_targetObject != null);

    protected override void Update()
    {
        if (!m_targetObject.IsAlive())
            return;

        m_remainTime -= Time.Delta;
        if (m_remainTime < 0f)
            Entity.SetActive(false);
        else
            Place(m_targetObject);
    }

    private void Place(Entity target) => UIRect.Of(Entity).PlaceOver(target.Transform.Position + m_offset);
}
