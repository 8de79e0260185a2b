/*
 * Plants the field of each map under a started host and writes it below Content in the working
 * directory, replacing an earlier bake. The stalk count printed is read from the baked bytes, and
 * the arguments have no effect.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tools;

internal sealed class BakeCommand : ICommand
{
    public string Name => "bake";

    public string Summary => "plants every map's field anew and writes it to Content/Baked";

    public int Run(string[] arguments)
    {
        using var host = new TestHost().Start();
        foreach (var map in MapDefinition.All)
        {
            var (path, bake) = (Path.Combine("Content", map.BakePath), map.Bake());
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bake);
            BambooBakeFile.TryGetCount(bake, out var count);
            Console.WriteLine($"{path,-50} {count,9:N0} stalks");
        }

        return 0;
    }
}
