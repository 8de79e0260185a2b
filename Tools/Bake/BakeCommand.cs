/*
 * Plants the fields of all maps, photographs the menu's subjects, and stores both through Write.
 * Run picks the halves by its argument and does the fields first, since the pictures show them.
 * Each half has a host of its own, and that of the fields is disposed before the studio starts
 * another.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tools.Bake;

internal sealed class BakeCommand : ICommand
{
    private const int JpegQuality = 88;

    public string Name => "bake";

    public string Summary => "[fields|previews]: plants every map's field anew and takes the menu's pictures, into Content/Baked";

    public int Run(string[] arguments)
    {
        // Accepts no argument or exactly one of the two words; anything else ends with exit code 2
        // before a file is touched.
        if (arguments is not ([] or ["fields" or "previews"]))
        {
            Console.Error.WriteLine($"Usage: {Name} {Summary}");
            return 2;
        }

        // Each half is skipped only if the other was asked for by name, so no argument runs both.
        if (arguments is not ["previews"]) BakeFields();
        if (arguments is not ["fields"]) BakePreviews();
        return 0;
    }

    private static void BakeFields()
    {
        using var host = new TestHost().Start();
        foreach (var map in MapDefinition.All)
        {
            var bake = map.Bake();
            BambooBakeFile.TryGetCount(bake, out var count);
            Write(map.BakePath, bake, $"{count,9:N0} stalks");
        }
    }

    private static void BakePreviews()
    {
        // The pictures come one at a time, so each is encoded and written before the next is
        // composed.
        foreach (var (subject, picture) in PreviewStudio.TakeAll())
        {
            var file = picture.EncodeJpeg(JpegQuality);
            Write(Previews.PathOf(subject), file, $"{file.Length,9:N0} bytes");
        }
    }

    /// <summary>Also writes beside this program, so that the pictures are taken of the fields that were just planted.</summary>
    private static void Write(string relativePath, byte[] bytes, string remark)
    {
        // Relative to the working directory, so run it from the folder that holds Content.
        var source = Path.Combine("Content", relativePath);
        foreach (var path in (string[])[source, App.ShippedFile(relativePath)])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        Console.WriteLine($"{source,-50} {remark}");
    }
}
