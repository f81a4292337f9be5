namespace Quenmark.Platform;

/// <summary>Fades everything below it as one, and can make it deaf or let pointers through.</summary>
public sealed class CanvasGroup : Component
{
    [Designer] public float Alpha { get; set; } = 1;
    [Designer] public bool Interactable { get; set; } = true;
    [Designer] public bool BlocksHits { get; set; } = true;
    [Designer] public bool IgnoreParentGroups { get; set; }

    internal static bool AllowInteraction(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Entity.Get<CanvasGroup>() is { Enabled: true } group
                && (!group.Interactable || group.IgnoreParentGroups))
                return group.Interactable;
        }

        return true;
    }
}
