/*
 * Plays the chosen moments, or all of them when none is named, and writes PNG pictures of each.
 * Run checks the names and picks the quality levels, TryShoot plays a moment once in its own game,
 * and Shoot takes one picture per level from that same game. The exit code is 2 for an unknown
 * name, 1 if a moment failed and 0 otherwise.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tools.Tour;

internal sealed class TourCommand : ICommand
{
    private const string Folder = "artifacts/tour";

    /// <summary>Short enough that both pictures show the same instant.</summary>
    private const float StillFrameTime = 1e-5f;

    public string Name => "tour";

    public string Summary => $"[name...] [--low|--max]: stages moments of the game and writes their pictures to {Folder}";

    public int Run(string[] arguments)
    {
        // Only these two flags are removed, so any other option is rejected as an unknown moment.
        var names = arguments.Except(["--low", "--max"]).ToList();
        if (names.Except(Moment.All.Select(moment => moment.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no moment '{unknown}'. There are: {string.Join(' ', Moment.All.Select(moment => moment.Name))}");
            return 2;
        }

        int[] levels = arguments.Contains("--low") ? [Quality.Low] : arguments.Contains("--max") ? [Quality.Max] : [Quality.Max, Quality.Low];
        Directory.CreateDirectory(Folder);
        // Count visits every selected moment, so one failure does not stop the rest.
        var failures = Moment.All.Where(moment => names.Count == 0 || names.Contains(moment.Name)).Count(moment => !TryShoot(moment, levels));
        return failures == 0 ? 0 : 1;
    }

    private static bool TryShoot(Moment moment, int[] levels)
    {
        using var game = moment.CreateGame(draws: true);
        try
        {
            game.Boot().SetQuality(levels[0]);
            moment.Play(game);
            // Set after Play, which needs normal frame times to develop the scene.
            game.Host.FrameTime = StillFrameTime;
            foreach (var level in levels) Shoot(game, moment.Name, level);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        foreach (var problem in game.Host.Problems.Distinct().Take(10)) Console.Error.WriteLine($"{moment.Name}: {problem}");
        // An exception is not rethrown; any log entry other than Info or Warning makes the moment
        // fail.
        return game.Host.Logged.All(entry => entry.Kind is LogKind.Info or LogKind.Warning);
    }

    private static void Shoot(GameDriver game, string name, int level)
    {
        game.SetQuality(level);
        // Renders a frame at the new quality before the picture is taken.
        game.Step();
        var path = $"{Folder}/{name}{(level == Quality.Low ? ".low" : "")}.png";
        File.WriteAllBytes(path, game.Host.TakePicture().EncodePng());
        Console.WriteLine($"{path,-50} {Graphics.Counters.Triangles,9:N0} triangles {Graphics.Counters.DrawCalls,5} draws");
    }
}
