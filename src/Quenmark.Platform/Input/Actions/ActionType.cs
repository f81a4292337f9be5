namespace Quenmark.Platform;

/// <summary>How an action turns the changes of its controls into events.</summary>
public enum ActionType
{
    /// <summary>Started when it leaves zero, performed on each change, canceled on return to zero.</summary>
    Value,

    /// <summary>Started and performed when pressed, canceled when released.</summary>
    Button,

    /// <summary>Performed on each change, the return to zero included.</summary>
    PassThrough,
}
