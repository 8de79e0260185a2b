using Lusoveld.Maps;

namespace Lusoveld.Tools.Sweep.Pandas;

/// <summary>One stretch of the pandas' sweep: a fresh run with so many pandas set down in one place, at one frame rate, the player keeping one habit.</summary>
internal sealed record Stretch(EMap Map, int Seed, int Pandas, int FramesPerSecond, EPlayerHabit Habit, EPandaPlace Place = EPandaPlace.Yard)
{
    public override string ToString() => $"{Map} seed {Seed}, {Pandas} pandas by the {Place}, {FramesPerSecond} fps, player {Habit}";
}
