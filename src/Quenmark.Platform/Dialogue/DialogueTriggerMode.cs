namespace Quenmark.Platform;

/// <summary>When a dialogue trigger fires.</summary>
public enum DialogueTriggerMode
{
    OnUse,
    OnStart,
}
