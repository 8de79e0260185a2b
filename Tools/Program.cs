/*
 * Runs the command named exactly by the first argument with the rest; otherwise prints the usage
 * and returns 2.
 */
using Lusoveld.Tools;

var commands = Discovery.Create<ICommand>().OrderBy(command => command.Name).ToList();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is { } chosen) return chosen.Run(args[1..]);

Console.Error.WriteLine("usage: ./tool.sh <command>");
foreach (var command in commands) Console.Error.WriteLine($"  {command.Name,-9} {command.Summary}");
return 2;
