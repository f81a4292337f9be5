namespace Quenmark.Platform;

/// <summary>Says which actor an object is, for the lines of whoever started the conversation.</summary>
public sealed class DialogueActor : Component
{
    /// <summary>The speaker that stands for the conversation's actor, whichever child that is.</summary>
    internal const string Self = "Self";

    [Designer(IsMain = true)] public string ActorName { get; set; } = "";
}
