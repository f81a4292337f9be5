namespace Quenmark.Platform;

/// <summary>A collider has left the trigger volume on the graph's object.</summary>
internal sealed class OnTriggerExit() : EventUnit<Collider>("collider");
