/*
 * Picks clips from the catalogue by name, then has TryExport make, write and measure them one at a
 * time, printing a table row for each. The exit code is 0 only if some clip matched and none was
 * silent.
 */
using System.Diagnostics;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Tools.Sounds;

/// <summary>Writes the game's sounds out as files to listen to, and prints what can be measured of each.</summary>
internal sealed class SoundsCommand : ICommand
{
    private const string Folder = "artifacts/sounds";

    public string Name => "sounds";

    public string Summary => $"[text...]  writes every sound, or those with a text in their name, to {Folder}/<name>.wav";

    public int Run(string[] arguments)
    {
        // No arguments selects every clip; otherwise one matching text is enough, whatever its
        // case.
        SoundClip[] clips = [.. SoundCatalogue.Clips.Where(clip =>
            arguments.Length == 0 || arguments.Any(text => clip.Name.Contains(text, StringComparison.OrdinalIgnoreCase)))];
        if (clips.Length == 0)
        {
            Console.Error.WriteLine("No sound has such a name.");
            return 1;
        }

        Directory.CreateDirectory(Folder);
        Console.WriteLine($"{"",-34}{"seconds",8}{"peak dB",9}{"mean dB",9}{"offset",9}{"made in ms",12}");
        // The counting itself does the exporting, as the predicate runs once for each clip.
        int silent = clips.Count(clip => !TryExport(clip));
        Console.WriteLine($"{clips.Length} sounds in {Folder}, {silent} of them silent.");
        return silent == 0 ? 0 : 1;
    }

    private static bool TryExport(SoundClip clip)
    {
        // Times the making of the samples alone, without the file or the measuring.
        var watch = Stopwatch.StartNew();
        short[] samples = clip.GetSamples();
        watch.Stop();
        WaveFile.Write(Path.Combine(Folder, clip.Name + ".wav"), samples, clip.Channels, clip.SampleRate);
        var levels = Levels.Of(samples);
        Console.WriteLine(FormattableString.Invariant(
            $"{clip.Name,-34}{clip.Length,8:F2}{levels.Peak,9:F1}{levels.Mean,9:F1}{levels.Offset,9:F4}{watch.ElapsedMilliseconds,12}"));
        return levels.Peak > Decibels.Silence;
    }
}
