using System.Diagnostics;
using System.Text;

namespace Lusoveld.Dev;

/// <summary>Times the steps of a start-up and gathers them into one line for the log.</summary>
public sealed class StepTimer(string heading)
{
    private readonly StringBuilder line = new(heading);
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private double lastStepEnd;

    public double TotalMilliseconds => stopwatch.Elapsed.TotalMilliseconds;

    /// <summary>Books the milliseconds since the previous step under a name.</summary>
    public void Step(string name)
    {
        var now = TotalMilliseconds;
        line.Append($" {name} {now - lastStepEnd:0.0},");
        lastStepEnd = now;
    }

    public override string ToString() => line.ToString();
}
