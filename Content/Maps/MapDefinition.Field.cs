using Lusoveld.Bamboo;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

internal sealed partial class MapDefinition
{
    private const int LayoutPixels = 320;

    /// <summary>Metres of bank that the plants leave to the grass and the stones.</summary>
    private const float OpenBank = 1.6f;

    private ForestBoundary? boundary;

    public ForestBoundary Boundary => boundary ??= DescribeField().Boundary;

    /// <summary>Relative to the content's folder, and to the data folder beside the program.</summary>
    public string BakePath => $"Baked/{Name}{BambooBakeFile.Extension}";

    /// <summary>A fresh field asset with this map's bake. Without a bake file it has no stalks.</summary>
    public BambooFieldData CreateFieldData()
    {
        var data = DescribeField();
        (data.settings, data.ageSettings) = (Plant.CreateSettings(), Plant.CreateAges());
        var path = App.ShippedFile(BakePath);
        if (File.Exists(path)) data.bakeFile = new BinaryAsset(File.ReadAllBytes(path)) { Name = Path.GetFileName(path) };
        BambooBakeFile.TryGetCount(data.bakeFile, out data.stalkCount);
        return data;
    }

    /// <summary>Plants the field anew and returns its bake file. The ground is built in the current scene, for the baker's rays to find.</summary>
    public byte[] Bake()
    {
        var landscape = Landscape.BuildGround(this);
        var data = CreateFieldData();
        data.layout = Texture.Paint($"{Name} Layout", LayoutPixels, LayoutPixels, PaintLayout, TextureFormat.Data);
        var ground = GroundHeightmap.CreateFromColliders(data.Min, data.Size, data.Settings.groundSampleSpacing, data.Settings.groundMask, null);
        Vector3[] clearCircles =
        [
            .. ForestNoteMarker.ActiveMarkers.Where(marker => marker.KeepsAreaClear)
                .Select(marker => marker.Node.Position with { Y = marker.Radius }),
            .. Boulders.Select(boulder => boulder.Position with { Y = boulder.Size }),
        ];

        var stalks = new List<BakedStalk>();
        BambooFieldBaker.Bake(data, data.layout.Pixels.ToArray(), LayoutPixels, LayoutPixels, ground, clearCircles, stalks);
        landscape.Destroy();
        return BambooBakeFile.Write(stalks);
    }

    private BambooFieldData DescribeField() => new()
    {
        Name = Name,
        seed = Seed,
        size = new Vector2(Size),
        ancientBandWidth = AncientBandWidth,
        ancientBandCornerRadius = Size / 5f,
    };

    private Color PaintLayout(Vector2 uv)
    {
        var place = (uv - new Vector2(0.5f)) * Size;
        var (density, age) = Growth(place);
        var isBare = DistanceToOpen(place) < 0f || DistanceToWater(place) < OpenBank;
        return new Color(density, age, isBare ? 1f : 0f);
    }
}
