namespace Garage.Tools;

/// <summary>One command of <c>scripts/tool</c>. Every class that implements it is offered.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>The arguments and one line on what it does, for the help text.</summary>
    string Usage { get; }

    /// <returns>The process's exit code.</returns>
    int Run(string[] arguments);
}

/// <summary>How a command turns its arguments down.</summary>
public static class Refusal
{
    public const int ExitCode = 2;

    /// <summary>Prints the reason; without one, how the command is used.</summary>
    public static int Refuse(this ICommand command, string? reason = null)
    {
        Console.Error.WriteLine(reason ?? $"usage: scripts/tool {command.Name} {command.Usage}");
        return ExitCode;
    }
}
