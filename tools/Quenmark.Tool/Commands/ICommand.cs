namespace Quenmark.Tool;

/// <summary>A command of the tool. Every class that implements it is offered.</summary>
internal interface ICommand
{
    /// <summary>The command's name, followed by its options.</summary>
    string Usage { get; }

    string Purpose { get; }

    /// <summary>Answers the exit code.</summary>
    int Run(CommandLine line);
}
