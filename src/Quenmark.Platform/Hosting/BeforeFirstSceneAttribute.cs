namespace Quenmark.Platform;

/// <summary>Marks a static method to run before the first scene is created.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;
