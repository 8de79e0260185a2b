/*
 * Picks the sweep named by the first argument, parses the rest into options, runs it and prints
 * its counts.
 */
namespace Lusoveld.Tools.Sweep;

internal sealed class SweepCommand : ICommand
{
    private static readonly IReadOnlyList<ISweep> Sweeps = Discovery.Create<ISweep>().OrderBy(sweep => sweep.Name).ToList();

    public string Name => "sweep";

    public string Summary => "<system> [--maps A,B] [--seeds 1,2] [--fps 20,30] [--episodes N] [--random N] [--verbose] [--episode N]: plays random "
        + "episodes of one moving system and counts its glitches";

    public int Run(string[] arguments)
    {
        // With no arguments the name sought is null, which matches no sweep, so the usage is
        // printed.
        if (Sweeps.FirstOrDefault(sweep => sweep.Name == arguments.FirstOrDefault()) is not { } chosen)
        {
            Console.Error.WriteLine("usage: ./tool.sh sweep <system> [options]");
            foreach (var sweep in Sweeps) Console.Error.WriteLine($"  {sweep.Name,-9} {sweep.Summary}");
            return 2;
        }

        if (!SweepOptions.TryParse(arguments[1..], out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        var counts = chosen.Run(options);
        Console.WriteLine($"sweep {chosen.Name}, random seed {options.RandomSeed}:");
        counts.Print(Console.Out);
        // Glitches found do not change the exit code; 2 is returned only for an unknown sweep or
        // bad options.
        return 0;
    }
}
