namespace Lusoveld.Tools.Sweep;

/// <summary>
/// One moving system's random sweep: many short episodes of the real game on the real maps, each watched for the glitches that the
/// system must not show. Implementing this is all it takes to add one to <c>./tool.sh sweep</c>.
/// </summary>
internal interface ISweep
{
    /// <summary>The word after <c>./tool.sh sweep</c>.</summary>
    string Name { get; }

    string Summary { get; }

    /// <summary>Plays the episodes that the options ask for and counts what went wrong in them.</summary>
    SweepCounts Run(SweepOptions options);
}
