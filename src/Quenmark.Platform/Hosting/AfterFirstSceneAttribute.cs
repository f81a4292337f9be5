namespace Quenmark.Platform;

/// <summary>Marks a static method to run when the first scene has been created, before anything in it starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AfterFirstSceneAttribute : Attribute;
