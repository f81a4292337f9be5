namespace Quenmark.Platform;

/// <summary>A component that moves things between the routines and the late updates.</summary>
internal interface IAnimated
{
    /// <summary>Clips run in pass 0, timelines over them in pass 1, and constraints follow both in pass 2.</summary>
    int Pass { get; }

    void Animate();
}
