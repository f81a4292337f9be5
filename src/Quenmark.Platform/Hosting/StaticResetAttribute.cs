namespace Quenmark.Platform;

/// <summary>Marks a static method that forgets what an earlier run in this process left in static fields.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StaticResetAttribute : Attribute;
