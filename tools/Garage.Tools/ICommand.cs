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
