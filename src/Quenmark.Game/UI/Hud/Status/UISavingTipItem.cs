/*
 * Each save event restarts the countdown and activates the entity; Update runs the countdown off
 * and deactivates the entity again. The subscription spans Start to OnDestroy, not the active
 * time, so a save can still wake the hidden tip.
 */
namespace Quenmark.Game;

/// <summary>Shows itself for a moment after each save.</summary>
public sealed class UISavingTipItem : Component
{
    [Designer] private float m_showInterval = 1.5f;

    private float m_countDown;

    private static Event Saving => GameManager.Instance.GetDataPersistenceManager().EventCenter.m_onSaving;

    protected override void Start()
    {
        Saving.Add(OnSaving);
        Entity.SetActive(false);
    }

    protected override void Update()
    {
        if (m_countDown > 0)
            m_countDown -= Time.Delta;
        else
            Entity.SetActive(false);
    }

    protected override void OnDestroy() => Saving.Remove(OnSaving);

    private void OnSaving()
    {
        m_countDown = m_showInterval;
        Entity.SetActive(true);
    }
}
