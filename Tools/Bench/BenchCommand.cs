using System.Diagnostics;
using System.Text.Json;

namespace Lusoveld.Tools.Bench;

internal sealed class BenchCommand : ICommand
{
    private const string ResultsFile = "artifacts/bench.json";

    /// <summary>Asks for one measurement in this very process, printed as JSON.</summary>
    private const string InProcess = "--in-process";

    public string Name => "bench";

    public string Summary => $"[name...]: prints the budgets beside the measured figures and writes {ResultsFile}";

    public int Run(string[] arguments)
    {
        var chosen = Discovery.Create<IMeasurement>().Where(each => arguments.Length == 0 || arguments.Contains(each.Name)).ToList();
        Dictionary<string, double> figures = [];
        if (arguments.Contains(InProcess))
        {
            chosen.Single().Measure(figures);
            Console.WriteLine(JsonSerializer.Serialize(figures));
            return 0;
        }

        foreach (var (key, figure) in chosen.SelectMany(MeasureApart)) figures[key] = Math.Round(figure, 2);
        File.WriteAllText(ResultsFile, JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
        foreach (var budget in Budget.All.Where(budget => figures.ContainsKey(budget.Key)))
        {
            var verdict = figures[budget.Key] <= budget.Limit ? "ok" : "OVER";
            Console.WriteLine($"{budget.Key,-17} {figures[budget.Key],12:#,0.##} of {budget.Limit,-10:N0} {verdict,-5} {budget.Meaning}");
        }

        return Budget.All.Any(budget => figures.GetValueOrDefault(budget.Key) > budget.Limit) ? 1 : 0;
    }

    // A process for each, so that none finds its code compiled, its models built or its memory used by an earlier one.
    private Dictionary<string, double> MeasureApart(IMeasurement measurement)
    {
        string[] arguments = [typeof(BenchCommand).Assembly.Location, Name, measurement.Name, InProcess];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"Measuring '{measurement.Name}' failed.");
        return JsonSerializer.Deserialize<Dictionary<string, double>>(output.TrimEnd().Split('\n')[^1])!;
    }
}
