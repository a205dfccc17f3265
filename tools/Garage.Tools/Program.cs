/*
 * Finds the commands by reflection, so a new ICommand class needs only a parameterless constructor
 * to be listed, and runs the one whose Name equals the first argument exactly. Without a match it
 * prints the usages.
 */
using System.Globalization;
using Garage.Tools;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var commands = typeof(ICommand)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(ICommand)))
    .Select(type => (ICommand)Activator.CreateInstance(type)!)
    .OrderBy(command => command.Name)
    .ToList();

if (args is [var name, .. var arguments] && commands.Find(command => command.Name == name) is { } chosen)
    return chosen.Run(arguments);

Console.Error.WriteLine("usage: scripts/tool <command>");
foreach (var command in commands)
    Console.Error.WriteLine($"  {command.Name, -10} {command.Usage}");
return Refusal.ExitCode;
