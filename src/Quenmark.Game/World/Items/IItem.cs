namespace Quenmark.Game;

/// <summary>Something that a character picks up, reads, pushes or uses.</summary>
public interface IItem
{
    ItemType GetItemType();

    string GetItemId();

    void TriggerEvent();

    bool IsConsumable();

    void AddEffect();

    bool CanInteract();

    void SetInteractable(bool canInteract);
}
