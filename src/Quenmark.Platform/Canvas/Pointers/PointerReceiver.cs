namespace Quenmark.Platform;

/// <summary>While disabled, lets pointers pass through everything on and below its object.</summary>
public sealed class PointerReceiver : Component;
