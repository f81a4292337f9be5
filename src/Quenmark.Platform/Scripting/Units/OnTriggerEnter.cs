namespace Quenmark.Platform;

/// <summary>A collider has entered the trigger volume on the graph's object.</summary>
internal sealed class OnTriggerEnter() : EventUnit<Collider>("collider");
