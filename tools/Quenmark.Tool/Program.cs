/*
 * Finds the commands by reflection, so a class that implements ICommand is offered without being
 * registered here. The first argument must equal the first word of a command's Usage, case
 * included; the arguments after it go to that command, whose Run gives the exit code.
 */
namespace Quenmark.Tool;

/// <summary>The developers' tool: one command a run.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        List<ICommand> commands =
        [
            .. typeof(Program).Assembly.GetTypes()
                .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
                .Select(type => (ICommand)TypeCatalog.Create(type))
                .OrderBy(command => command.Usage, StringComparer.Ordinal),
        ];

        if (commands.Find(command => command.Usage.Split(' ')[0] == arguments.FirstOrDefault()) is not { } chosen)
        {
            Console.Error.WriteLine("Usage: scripts/tool COMMAND");
            commands.ForEach(command => Console.Error.WriteLine($"  {command.Usage}\n      {command.Purpose}"));
            return 2;
        }

        // A StartupException ends like an unknown command, with its message and code 2.
        try
        {
            return chosen.Run(new CommandLine(arguments[1..]));
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 2;
        }
    }
}
