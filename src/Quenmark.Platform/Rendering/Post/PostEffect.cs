namespace Quenmark.Platform;

/// <summary>One effect of a <see cref="PostVolume"/>.</summary>
public abstract class PostEffect
{
    [Designer] public bool IsActive { get; set; } = true;
}
