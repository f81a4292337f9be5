/*
 * Setup ties the slot to one key id and listens for keys being collected or used. OnKeyChanged
 * passes over other ids, and RefreshData reads the key's state from the item manager.
 */
namespace Quenmark.Game;

/// <summary>The slot of one key: an outline until it is found, and gone once it is used.</summary>
public sealed class UIItemKey : Component
{
    [Designer] private Entity? m_imgKeyUncollected = null;
    [Designer] private Entity? m_imgKeyCollected = null;

    private string m_keyId = "";

    private static ItemManager? Items => GameManager.Instance.GetItemManager().OrNull();

    public void Setup(string keyId)
    {
        m_keyId = keyId;
        // Removing the handlers first keeps a second Setup from subscribing them twice.
        Unsubscribe();
        Items?.ItemEventCenter.m_onKeyCollected.Add(OnKeyChanged);
        Items?.ItemEventCenter.m_onKeyUsed.Add(OnKeyChanged);
        RefreshData();
    }

    public void RefreshData()
    {
        // Without an item manager the slot is hidden and the key counts as not collected.
        Entity.SetActive(Items is { } items && !items.IsKeyUsed(m_keyId));
        bool isCollected = Items?.IsKeyCollected(m_keyId) ?? false;
        m_imgKeyCollected?.SetActive(isCollected);
        m_imgKeyUncollected?.SetActive(!isCollected);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        Items?.ItemEventCenter.m_onKeyCollected.Remove(OnKeyChanged);
        Items?.ItemEventCenter.m_onKeyUsed.Remove(OnKeyChanged);
    }

    private void OnKeyChanged(string keyId)
    {
        if (keyId == m_keyId)
            RefreshData();
    }
}
