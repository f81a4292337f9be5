namespace Quenmark.Platform;

/// <summary>A collider has entered the trigger volume on the graph's object.</summary>
internal sealed class OnTriggerEnter() : EventUnit<Collider>("collider");

/// <summary>A collider is within the trigger volume on the graph's object; fires on every physics step.</summary>
internal sealed class OnTriggerStay() : EventUnit<Collider>("collider");

/// <summary>A collider has left the trigger volume on the graph's object.</summary>
internal sealed class OnTriggerExit() : EventUnit<Collider>("collider");
