namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>The rows of the pieces sweep's table.</summary>
internal static class PieceGlitches
{
    public const string TopInGround = "episodes with a top > 5 cm in the ground";
    public const string TopInProp = "episodes with a top > 5 cm in a prop";
    public const string PieceSunk = "pieces > 5 cm in the ground for 0.1 s";
    public const string PieceBrokenSunk = "pieces > 5 cm in the ground as they break";
    public const string SegmentStartsInGround = "segments starting > 5 cm in the ground";
    public const string SegmentStartsInProp = "segments starting inside a prop";
    public const string SegmentRestsInGround = "segments resting > 5 cm in the ground";
    public const string FallTimedOut = "pieces ended by the fall timeout";
    public const string TallyOff = "episodes whose tally is not exact";

    /// <summary>One row a map, as the issue asks for a handful at most on each.</summary>
    public static string TimedOut(string map) => $"pieces ended by the contact timeout, {map}";
}
