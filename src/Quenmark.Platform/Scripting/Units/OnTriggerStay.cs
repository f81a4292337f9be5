namespace Quenmark.Platform;

/// <summary>A collider is within the trigger volume on the graph's object; fires on every physics step.</summary>
internal sealed class OnTriggerStay() : EventUnit<Collider>("collider");
