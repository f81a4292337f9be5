namespace Quenmark.Platform;

/// <summary>One entry of a settings store, as authored.</summary>
public sealed class SettingDefinition
{
    [Designer] public ConnectionAsset? Connection { get; set; }

    /// <summary>Off for a value that something else already remembers, such as the language.</summary>
    [Designer] public bool Stored { get; set; } = true;
}
