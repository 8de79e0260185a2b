using System.Diagnostics;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tools.Bench;

/// <summary>What all measurements share.</summary>
internal static class BenchGame
{
    private const double BytesPerMegabyte = 1024 * 1024;

    public static double PeakMemoryMb => Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte;

    /// <summary>The game with picture and sound, on Low.</summary>
    public static GameDriver Create()
    {
        Rng.Seed(1);
        var game = new GameDriver(new TestHost { Draws = true, MixesSound = true }).Boot();
        game.SetQuality(Engine.Rendering.Quality.Low);
        return game;
    }

    /// <summary>A figure is worth nothing if the scene was not the one that its budget names.</summary>
    public static void Require(bool holds, string what)
    {
        if (!holds) throw new InvalidOperationException($"The bench needs {what}.");
    }
}
