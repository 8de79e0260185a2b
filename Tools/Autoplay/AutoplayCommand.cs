/*
 * Parses the arguments, plays one run through a Playthrough that writes to standard output, and
 * turns what the host logged into an exit code: 2 for bad arguments, 1 for any entry beyond
 * information or warning, otherwise 0.
 */
namespace Lusoveld.Tools.Autoplay;

internal sealed class AutoplayCommand : ICommand
{
    private const string Options = "--seed N [--map M] [--night] [--vows A,B]";

    public string Name => "autoplay";

    public string Summary => $"{Options}: plays a run by keyboard and mouse, without drawing, and prints its timeline";

    public int Run(string[] arguments)
    {
        if (RunChoices.Parse(arguments) is not { } choices)
        {
            Console.Error.WriteLine($"usage: ./tool.sh {Name} {Options}\n{RunChoices.Names}");
            return 2;
        }

        using var game = new GameDriver { SkipsFades = false, SkipsIntro = false };
        var playthrough = new Playthrough(game, Console.Out);
        try
        {
            playthrough.Play(choices);
        }
        catch (TimeoutException stuck)
        {
            // Only a timeout is caught, so any other exception leaves the command before the
            // problems are printed.
            Log.Error($"Autoplay gave up: {stuck}");
        }

        var errors = game.Host.Logged.Where(entry => entry.Kind is not (LogKind.Info or LogKind.Warning)).ToList();
        foreach (var problem in game.Host.Problems.Distinct()) Console.Error.WriteLine(problem);
        return errors.Count == 0 ? 0 : 1;
    }
}
