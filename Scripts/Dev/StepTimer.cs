using System.Diagnostics;
using System.Text;

namespace Lusoveld.Dev;

/// <summary>Times the steps of a start-up and gathers them into one line for the log.</summary>
public sealed class StepTimer(string heading)
{
    readonly StringBuilder line = new(heading);
    readonly Stopwatch stopwatch = Stopwatch.StartNew();
    double lastStepEnd;

    public double TotalMilliseconds => stopwatch.Elapsed.TotalMilliseconds;

    /// <summary>Books the milliseconds since the previous step under a name.</summary>
    public void Step(string name)
    {
        double now = TotalMilliseconds;
        line.Append($" {name} {now - lastStepEnd:0.0},");
        lastStepEnd = now;
    }

    public override string ToString() => line.ToString();
}
