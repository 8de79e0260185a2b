namespace Lusoveld.Core.GameState;

// Each run handed over opens a round, numbered from 1. What a manager gathered for a save is kept for as long as its round may be read:
// while its run is the profile's, which a later save of the profile writes again, and while its file is still to be written.
public static partial class SaveManager
{
    /// <summary>The round of no run.</summary>
    internal const int NoRound = 0;

    private static int handedOver;
    private static int profileRunRound;

    /// <summary>The last round given to the background writer.</summary>
    private static int queuedThrough;

    /// <summary>The last round whose background write has ended. Set by the writer; read with a barrier.</summary>
    private static int writtenThrough;

    /// <summary>Where background writes run: the thread pool, or in a test a scheduler that holds them back.</summary>
    internal static TaskScheduler WriteScheduler { get; set; } = TaskScheduler.Default;

    /// <summary>The round of the run being gathered, until it is handed over.</summary>
    internal static int GatheringRound => handedOver + 1;

    /// <summary>
    /// Whether nothing gathered in that round will be read again. A round that the writer never had counts as waiting for it while a
    /// later round does, which errs on the side of keeping.
    /// </summary>
    internal static bool IsDoneWith(int round) =>
        round == NoRound || (round <= handedOver && round != profileRunRound && (round > queuedThrough || round <= Volatile.Read(ref writtenThrough)));

    private static int HandOver(GameDataModel run)
    {
        Profile.Run = run;
        return profileRunRound = ++handedOver;
    }

    private static void WriteInBackground(ProfileDataModel snapshot, int round)
    {
        try
        {
            WriteToDisk(snapshot);
        }
        finally
        {
            Volatile.Write(ref writtenThrough, round);
        }
    }
}
