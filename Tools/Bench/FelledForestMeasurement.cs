/*
 * Fells the whole map, lets the pieces settle and times several autosaves of the result. The
 * checks before and after make sure that the save was really as large as the budget supposes.
 */
using System.Diagnostics;
using Lusoveld.Core.GameState;

namespace Lusoveld.Tools.Bench;

/// <summary>The slowest of some autosaves, once every stalk has been cut and all its segments lie where they fell.</summary>
internal sealed class FelledForestMeasurement : IMeasurement
{
    private const int Saves = 5;
    private const float WholeMap = 1000f;

    public string Name => "felled";

    public void Measure(GameDriver game, IDictionary<string, double> figures)
    {
        game.Host.SkipsDrawing = true;
        var feller = new Feller(game.NewRun());
        feller.Clear(Vector3.Zero, WholeMap, (0.3f, 0.6f));
        feller.Settle();
        BenchGame.Require(feller.Standing(Vector3.Zero, WholeMap).TrueForAll(feller.Field.IsAncient), "only the ancient border standing");

        game.Host.SkipsDrawing = false;
        // The slowest counts, since a single long save is a visible hitch.
        figures["saveMainThreadMs"] = Enumerable.Range(0, Saves).Max(_ => AutosaveMs(game));
        figures["peakMemoryMb"] = BenchGame.PeakMemoryMb;
        // At least one pickup per stalk that can be felled: 1,000 stalks with 100 ancient ones
        // need 900.
        BenchGame.Require(SaveManager.Profile.Run!.Pickups.Count >= feller.Field.StalkCount - feller.Field.AncientCount, "every stalk's segments in the save");
    }

    /// <summary>
    /// The clock stops before the wait, so the background write isn't counted. Waiting still
    /// matters: it keeps one save's write from running into the next measurement.
    /// </summary>
    private static double AutosaveMs(GameDriver game)
    {
        game.Step(5);
        var saving = Stopwatch.StartNew();
        game.Root.SaveGame(isWrittenInBackground: true);
        saving.Stop();
        SaveManager.WaitForPendingWrite();
        return saving.Elapsed.TotalMilliseconds;
    }
}
