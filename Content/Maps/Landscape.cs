/*
 * Assembles a map's land under one root node: ground, light, grading, stones, sunbeams,
 * undergrowth and outskirts. The constructor does it all in order, since the root must exist
 * before anything hangs on it and the undergrowth needs the finished terrain. BuildGround stands
 * apart so that MapDefinition.Bake can raise the bare ground alone. Random placement is seeded
 * from the map, so a map keeps its stones and beams from one run to the next.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Models;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>A map's land in the scene being built: everything but the field itself, the water and what people have put there.</summary>
internal sealed class Landscape
{
    private const float BankStoneSpacing = 0.3f;
    private const float BankStoneDistance = 60f;
    private const float SquareMetresPerSunbeam = 24f;
    private const float SunbeamLength = 17f;

    private readonly MapDefinition map;
    private readonly Node root;

    /// <param name="field">The map's field, whose kind of plant also covers the slopes around it.</param>
    public Landscape(MapDefinition map, BambooFieldData field)
    {
        this.map = map;
        root = BuildGround(map);
        Terrain = AddTerrain();
        Sun = map.Daylight.Apply(root);
        Look = new Node("Look", root).Add(new PostVolume { Profile = Daylight.CreateLook() });
        AddStones();
        if (map.Daylight.HasSunbeams) Sunbeams = AddSunbeams();
        new Node("Undergrowth", root).Add(new Undergrowth(Terrain, map.Palette));
        new Node("Outskirts", root).Add(new Outskirts(map, field));
    }

    public Terrain Terrain { get; }
    public Light Sun { get; }

    /// <summary>
    /// Null on maps without sunbeams, a case GroundFog.Build accepts for its shafts.
    /// </summary>
    public Material? Sunbeams { get; }

    /// <summary>The day's grading, at priority 0.</summary>
    public PostVolume Look { get; }

    /// <summary>As much of the land as the baker needs: ground to stand on, and the mark that keeps the clearing bare.</summary>
    public static Node BuildGround(MapDefinition map)
    {
        // Has no parent, so the caller holds on to it; Bake destroys it when done. The layer is
        // the one the plant's ground mask looks for.
        var ground = new Node("Landscape") { Layer = GameLayers.Terrain };
        ground.Add(new TerrainCollider(map.Heights));
        new Node("Clearing", ground) { Position = map.ClearingCenter }
            .Add(new ForestNoteMarker { label = "Clearing", radius = map.ClearingRadius, keepsAreaClear = true });
        return ground;
    }

    private Terrain AddTerrain() => root.Add(new Terrain(map.Heights)
    {
        Material = map.Palette.CreateMaterial("Ground"),
        Paint = map.PaintGround,
        GrassResolution = map.GrassResolution,
        GrassLayers = [.. map.GrassLayers],
    });

    private Material AddSunbeams()
    {
        // A seed apart from the one BankStones uses, so the two don't share a sequence.
        var dice = new Random(map.Seed + 1);
        var sunward = Vector3.FromYaw(map.Daylight.SunYaw).XZ * (SunbeamLength / 2f);
        // The query is lazy and all its steps draw from the same dice: two draws per candidate and
        // a third for each one kept. Changing the filter therefore moves later beams too, and a
        // second enumeration would give other places. A map 240 metres wide starts with 2400
        // candidates.
        var beams = Enumerable.Range(0, (int)(map.Size * map.Size / SquareMetresPerSunbeam))
            .Select(_ => new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * map.Size)
            .Where(place => MathF.Min(place.Length(), (place + sunward).Length()) > map.ClearingRadius + 2f)
            .Select(place => new Placement(map.Heights.Ground(place), SunbeamLength, 0f, dice.NextSingle()));
        var strip = Shapes.Sheet(1, 5, (across, along) => new Vector3((across - 0.5f) * 0.01f, along, 0f)).ToMesh("Sunbeam");
        var material = new Material("Sunbeam") { Blend = BlendMode.Additive, IsTwoSided = true };
        new Node("Sunbeams", root).Add(new Scatter(strip, material, beams) { Distance = SunbeamLength });
        return material;
    }

    private void AddStones()
    {
        var material = map.Palette.CreateMaterial("Stone");
        var stones = new Node("Stones", root);
        // Chance picks the model and must stay below 1: with four models, 0.6 gives index 2.
        // Grouping lets each mesh be drawn by a single Scatter.
        foreach (var family in map.Boulders.GroupBy(boulder => (int)(boulder.Chance * StoneModels.Boulders.Count)))
        {
            var (mesh, hull) = StoneModels.Boulders[family.Key];
            stones.Add(new Scatter(mesh, material, family) { CastsShadows = true });
            foreach (var boulder in family)
            {
                var pose = new Node("Boulder", stones) { Layer = GameLayers.Props, Position = boulder.Position };
                pose.Rotation = Quaternion.Euler(0f, boulder.Yaw * Scalar.RadToDeg, 0f);
                // The size goes into the hull's points, as the node itself is left unscaled.
                pose.Add(new HullCollider([.. hull.Select(point => point * boulder.Size)]));
            }
        }

        if (map.Stream is { } stream)
            stones.Add(new Scatter(StoneModels.Cobble, material, BankStones(stream)) { CastsShadows = true, Distance = BankStoneDistance });
    }

    /// <summary>Cobbles low enough to walk over: along both waterlines, and right across the rapids.</summary>
    private IEnumerable<Placement> BankStones(StreamCourse stream)
    {
        // Created inside the iterator, so every enumeration restarts the sequence and yields the
        // same stones.
        var dice = new Random(map.Seed);
        for (var along = -map.Size / 2f; along < map.Size / 2f; along += BankStoneSpacing)
        {
            // A share of the half width. Where RapidAt is 0 it falls between 0.9 and 1.4, crowded
            // towards 0.9 by the product of two draws; where it is 1, about half the stones land
            // anywhere from the middle to the edge.
            var side = dice.NextSingle() < stream.RapidAt(along) * 0.5f ? dice.NextSingle() : 0.9f + 0.5f * dice.NextSingle() * dice.NextSingle();
            // The last factor is -1 or 1 and picks the bank: with a half width of 3 metres, a side
            // of 0.9 lies 2.7 metres from the middle.
            var place = stream.PointAt(along, side * stream.HalfWidthAt(along) * (dice.Next(2) * 2 - 1)).XZ;
            // Between 0.12 and 0.46, mostly small: the product of two draws averages a quarter,
            // giving about 0.2.
            var size = 0.12f + 0.34f * dice.NextSingle() * dice.NextSingle();
            yield return new Placement(map.Heights.Ground(place), size, dice.NextSingle() * MathF.Tau, dice.NextSingle());
        }
    }
}
