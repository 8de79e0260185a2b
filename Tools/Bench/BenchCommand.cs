/*
 * Measures the game and holds the figures against their budgets. Run starts this same program once
 * per chosen measurement, with a flag that sends the child into MeasureHere. The child prints its
 * figures as JSON on its last line, and MeasureApart reads them back. Run then merges them, writes
 * the results file and reports each budget.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Lusoveld.Tools.Bench;

internal sealed class BenchCommand : ICommand
{
    private const string ResultsFile = "artifacts/bench.json";

    /// <summary>Asks for one measurement in this very process, printed as JSON.</summary>
    private const string InProcess = "--in-process";

    /// <summary>
    /// Set when a child fails, so that the exit code is 1 even if the budgets that were checked are
    /// all met.
    /// </summary>
    private bool hasFailed;

    public string Name => "bench";

    public string Summary => $"[name...]: prints the budgets beside the measured figures and writes {ResultsFile}";

    public int Run(string[] arguments)
    {
        var chosen = Discovery.Create<IMeasurement>().Where(each => arguments.Length == 0 || arguments.Contains(each.Name)).ToList();
        // Must come before any process is started, or each child would start another. Exactly one
        // measurement has to be named here.
        if (arguments.Contains(InProcess)) return MeasureHere(chosen.Single());

        // Several measurements may give the same key, as with peakMemoryMb, and the worst counts:
        // 512.3 and 610.127 become 610.13. ToDictionary also makes the children run now, before
        // hasFailed is read.
        var figures = chosen.SelectMany(MeasureApart).GroupBy(figure => figure.Key, figure => figure.Value)
            .ToDictionary(same => same.Key, same => Math.Round(same.Max(), 2));
        File.WriteAllText(ResultsFile, JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));

        // A full run owes every budget, so a figure that nobody delivered is reported as missing.
        // With names given, only the delivered figures are judged.
        var due = Budget.All.Where(budget => arguments.Length == 0 || figures.ContainsKey(budget.Key)).ToList();
        var missed = due.Count(budget => !Report(budget, figures.GetValueOrDefault(budget.Key, double.NaN)));
        // Nothing due is a failure too, so a mistyped name can't pass.
        return missed == 0 && due.Count > 0 && !hasFailed ? 0 : 1;
    }

    private static bool Report(Budget budget, double figure)
    {
        // NaN stands for a missing figure; it compares false with any limit, and so never passes
        // as ok.
        var verdict = figure <= budget.Limit ? "ok" : double.IsNaN(figure) ? "MISSING" : "OVER";
        Console.WriteLine($"{budget.Key,-17} {figure,12:#,0.##} of {budget.Limit,-10:N0} {verdict,-7} {budget.Meaning}");
        return figure <= budget.Limit;
    }

    private static int MeasureHere(IMeasurement measurement)
    {
        Dictionary<string, double> figures = [];
        using var game = BenchGame.Create();
        measurement.Measure(game, figures);
        var errors = game.Host.Logged.Where(entry => entry.Kind is not (LogKind.Info or LogKind.Warning));
        BenchGame.Require(!errors.Any(), $"a game without errors: {errors.FirstOrDefault().Message}");
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    // A process for each, so that none finds its code compiled, its models built or its memory used by an earlier one.
    private Dictionary<string, double> MeasureApart(IMeasurement measurement)
    {
        string[] arguments = [typeof(BenchCommand).Assembly.Location, Name, measurement.Name, InProcess];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Read to the end before waiting: a child that fills the pipe would otherwise block, and
        // both would wait forever.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Only the last line is parsed, so the child may print other text before it.
        if (process.ExitCode == 0) return JsonSerializer.Deserialize<Dictionary<string, double>>(output.TrimEnd().Split('\n')[^1])!;

        Console.Error.WriteLine($"Measuring '{measurement.Name}' failed.");
        hasFailed = true;
        return [];
    }
}
