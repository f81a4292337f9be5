namespace Quenmark.Desktop;

/// <summary>What a draw does with the depth buffer.</summary>
internal enum DepthMode
{
    Ignore,
    Write,
    Test,

    /// <summary>Draws only where something nearer is in the way.</summary>
    Hidden,
}
