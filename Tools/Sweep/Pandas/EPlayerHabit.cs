namespace Lusoveld.Tools.Sweep.Pandas;

/// <summary>What the player does while the pandas work.</summary>
internal enum EPlayerHabit
{
    Standing,
    WalkingAbout,
    InTheWay,
}
