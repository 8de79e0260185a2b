/*
 * Forges each sword when its skin is first asked for, and keeps it for all later callers. Six of
 * them join a BladeForm blade, Hilt fittings and a grip through KatanaModel.Assemble, which pairs
 * these three submeshes in that order with steel, metal and grip materials. The boyhood stick is
 * modelled by hand instead, as one submesh with one material. All are laid out along +z, with the
 * guard or crosspiece near KatanaModel.GuardAt.
 */
using System.Collections.Concurrent;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;

namespace Lusoveld.Content.Models.Katanas;

/// <summary>The seven swords.</summary>
internal static class KatanaModels
{
    private static readonly Color Gold = Color.Hex(0xE0B04A);
    private static readonly Color Silver = Color.Hex(0xD5DAE2);
    private static readonly Color Iron = Color.Hex(0x35322F);
    /// <summary>
    /// Callers share the stored model and its material array, so a change made to either shows on
    /// every sword of that skin. Threads that race for a new skin may both forge it, but both
    /// receive the one that is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<EKatanaSkin, KatanaModel> Forged = [];

    /// <summary>
    /// Classic has no case of its own and takes the default, as would an undefined value, which is
    /// then stored under its own key.
    /// </summary>
    public static KatanaModel For(EKatanaSkin skin) => Forged.GetOrAdd(skin, static skin => skin switch
    {
        EKatanaSkin.JadeOath => JadeOath(),
        EKatanaSkin.EmberShogun => EmberShogun(),
        EKatanaSkin.Moonveil => Moonveil(),
        EKatanaSkin.Stormcall => Stormcall(),
        EKatanaSkin.KintsugiEclipse => KintsugiEclipse(),
        EKatanaSkin.BoyhoodStick => BoyhoodStick(),
        _ => Classic(),
    });

    /// <summary>Shows the plain sword on a node, ready to be dressed in a skin.</summary>
    public static KatanaSkinView Mount(Node node)
    {
        var model = For(EKatanaSkin.Classic);
        node.Add(new MeshView(model.Mesh, model.Materials));
        return node.Add<KatanaSkinView>();
    }

    /// <summary>
    /// The pattern is a shader keyword, and null sets none. A glow of 0 is black.
    /// </summary>
    private static Material Steel(int body, int temper, string? pattern = null, int glow = 0)
    {
        var steel = new Material("Blade").With("_Body", Color.Hex(body)).With("_Temper", Color.Hex(temper)).With("_Glow", Color.Hex(glow));
        if (pattern is not null) steel.SetKeyword(pattern);
        return steel;
    }

    /// <summary>
    /// The guard's radius sets its outline: |cos 2a| peaks four times a turn, so it has four lobes
    /// of 0.044 with dips to 0.04 between them. The four studs sit on those lobes.
    /// </summary>
    private static KatanaModel Classic() => KatanaModel.Assemble(
        "Katana",
        new BladeForm().Forge(),
        Steel(0x8C98A8, 0xEEF2F4),
        new Shape(
            Hilt.Mounts(Gold, Iron),
            Hilt.Guard(angle => 0.04f + 0.004f * MathF.Abs(MathF.Cos(angle * 2f)), Iron, Color.Hex(0xA8813A)),
            Hilt.Studs(4, 0.029f, 0.0042f, Gold)),
        Hilt.Grip(Color.Hex(0x27304A), Color.Hex(0xE8DFC6)));

    /// <summary>Nearly straight, swelling like a willow leaf, with a lotus for a guard.</summary>
    private static KatanaModel JadeOath() => KatanaModel.Assemble(
        "Jade Oath",
        new BladeForm { Curve = 0.015f, Point = 0.2f, Width = along => 0.034f + 0.016f * along * along }.Forge(),
        Steel(0x2E8F68, 0xB9F0CF, "_JADE", 0x3FD08A),
        new Shape(
            Hilt.Mounts(Gold, Gold),
            Hilt.Guard(angle => 0.036f + 0.012f * MathF.Abs(MathF.Cos(angle * 4f)), Color.Hex(0x1F7353), Gold)),
        new Shape(Hilt.Grip(Color.Hex(0xEDE6D0), Color.Hex(0x1F6B4C)), Hilt.Tassel(Color.Hex(0xC23B2A), Color.Hex(0x54C794))));

    /// <summary>A broad black cleaver whose edge never quite cooled.</summary>
    private static KatanaModel EmberShogun() => KatanaModel.Assemble(
        "Ember Shogun",
        new BladeForm { Curve = 0.075f, Point = 0.13f, Width = along => 0.04f + 0.02f * along }.Forge(),
        Steel(0x2B2526, 0x5A2A1C, "_EMBER", 0xFF6A1A),
        new Shape(
            Hilt.Mounts(Color.Hex(0xC9772E), Iron),
            Hilt.Guard(angle => 0.036f + 0.022f * MathF.Pow(Scalar.Fraction(angle * 6f / MathF.Tau), 2f), Color.Hex(0x5E1712), Gold)),
        new Shape(Hilt.Grip(Color.Hex(0x9E2119), Color.Hex(0x1C1817)), Hilt.Tassel(Gold, Iron)));

    /// <summary>Slender and deeply curved, under a crescent.</summary>
    private static KatanaModel Moonveil() => KatanaModel.Assemble(
        "Moonveil",
        new BladeForm { Curve = 0.125f, Point = 0.24f, Length = 0.75f, Width = along => 0.033f - 0.005f * along }.Forge(),
        Steel(0x5A62A8, 0xE4E8FF, "_MOON", 0xA8B8FF),
        new Shape(
            Hilt.Mounts(Silver, Silver),
            Hilt.Guard(_ => 0.03f, Color.Hex(0x2A2C5C), Silver),
            Shapes.Tube(
                    Shapes.Path(16, new(-0.05f, 0f, 0.045f), new(-0.04f, 0f, 0.012f), Vector3.Zero, new(0.04f, 0f, 0.012f), new(0.05f, 0f, 0.045f)),
                    along => 0.0005f + 0.008f * MathF.Sin(along * MathF.PI))
                .Move(0f, 0f, KatanaModel.GuardAt).Paint(Silver)),
        Hilt.Grip(Color.Hex(0xD9DCF0), Color.Hex(0x3A3D80)));

    /// <summary>Jagged like the bolt that struck it, with a chisel point.</summary>
    private static KatanaModel Stormcall() => KatanaModel.Assemble(
        "Stormcall",
        new BladeForm
        {
            Curve = 0.02f,
            Point = 0.11f,
            IsPointRound = false,
            Width = along => 0.042f - 0.006f * along,
            Wander = along => -0.016f * Scalar.Fraction(along * 2.9f),
        }.Forge(),
        Steel(0x33465C, 0x9DB9CE, "_STORM", 0x62D4FF),
        new Shape(
            Hilt.Mounts(Silver, Color.Hex(0x2B3A4D)),
            Hilt.Guard(angle => 0.052f / (MathF.Abs(MathF.Cos(angle)) + MathF.Abs(MathF.Sin(angle))), Color.Hex(0x2B3A4D), Silver),
            Hilt.Studs(4, 0.034f, 0.005f, Color.Hex(0x62D4FF))),
        Hilt.Grip(Color.Hex(0x1E4F7A), Color.Hex(0xE6D268)));

    /// <summary>Broken once and mended with gold, under a black sun.</summary>
    private static KatanaModel KintsugiEclipse() => KatanaModel.Assemble(
        "Kintsugi Eclipse",
        new BladeForm { Length = 0.77f, Point = 0.12f, Width = along => 0.044f - 0.007f * along - 0.009f * Nick(along, 0.36f) - 0.006f * Nick(along, 0.63f) }.Forge(),
        Steel(0x15131A, 0x2C2833, "_MENDED", 0xFFC247),
        new Shape(
            Hilt.Mounts(Gold, Gold),
            Hilt.Guard(_ => 0.04f, Color.Hex(0x100F13), Gold),
            Shapes.Lathe(4, (0.004f, 0.04f), (0f, 0.06f)).Turn(90f, 0f, 0f).Around(12).Turn(90f, 0f, 0f).Scale(1f, 0.88f, 1f)
                .Move(0f, 0f, KatanaModel.GuardAt).Paint(Gold)),
        Hilt.Grip(Color.Hex(0x17151B), Gold));

    /// <summary>
    /// A peak of 1 at the given share of the length, falling straight to 0 at 0.018 on either side:
    /// 0.009 away gives 0.5. It is subtracted to notch a blade and added to raise a knot on the
    /// stick.
    /// </summary>
    private static float Nick(float along, float at) => Scalar.Clamp01(1f - MathF.Abs(along - at) / 0.018f);

    /// <summary>The first sword anyone owns: a good stick, a crosspiece, some string, and the leaf that would not come off.</summary>
    private static KatanaModel BoyhoodStick()
    {
        var (bark, sapwood, twine) = (Color.Hex(0x7A5A3A), Color.Hex(0xD9BF8C), Color.Hex(0xC4452F));
        // The stem and the twig both use this point, so they stay joined. It is the fourth of the
        // stem's six points, at share 3 / 5, which is where the knot at 0.6 thickens the wood.
        var fork = new Vector3(0.004f, 0f, 0.5f);
        var twigEnd = new Vector3(-0.04f, 0.005f, 0.58f);
        // The stem needs its many steps: rings 1 / 48 apart are close enough that at least one
        // falls within each knot, which is 0.036 wide. Paint replaces all colour, so mottling and
        // sapwood must follow it. The noise is sampled more slowly along z, which draws the
        // sapwood patches out along the stick.
        var wood = new Shape(
                Shapes.Tube(
                    Shapes.Path(48, new(0f, 0f, -0.17f), new(-0.003f, 0f, 0.08f), new(0.016f, 0.004f, 0.3f), fork, new(0.026f, -0.004f, 0.66f), new(0.034f, 0f, 0.79f)),
                    along => 0.0155f - 0.007f * along + 0.004f * (Nick(along, 0.4f) + Nick(along, 0.6f)),
                    sides: 8),
                Shapes.Tube(Shapes.Path(4, fork, new(-0.022f, 0f, 0.535f), twigEnd), along => 0.006f - 0.003f * along),
                Shapes.Tube(Shapes.Path(6, new(-0.06f, 0.016f, 0.078f), new(0f, 0.019f, 0.07f), new(0.058f, 0.016f, 0.074f)), 0.008f))
            .Roughen(0.0018f, 45f).Paint(bark).Mottle(0.3f, 50f)
            .Stain(sapwood, vertex => Scalar.SmoothRamp(0.58f, 0.64f, Noise.Solid(vertex.Position * new Vector3(50f, 50f, 11f))));
        // The width starts at 0, is greatest about 0.38 of the way along and almost closes at the
        // tip. Two columns put a crease down the middle, with the sides raised by 0.005. The base
        // is at the origin, so the move sets it on the twig's end.
        var leaf = Shapes.Sheet(2, 8, (u, v) => new Vector3((u - 0.5f) * 0.034f * MathF.Sin(MathF.Pow(v, 0.7f) * 3.1f), MathF.Abs(u - 0.5f) * 0.01f, v * 0.075f))
            .Paint(vertex => Color.Hex(0x74B043).Brightened(1.1f - 0.5f * MathF.Abs(vertex.Uv.X - 0.5f))).TwoSided().Turn(0f, -40f, 0f).Move(twigEnd);
        // Ten points make a turn, so 120 steps wind 12 times, from z = 0.09 down to 0.006 and
        // across the crosspiece. Each turn drops 0.007, just over the string's thickness of 0.006.
        // The shift to the left follows the bend of the stem here.
        var winding = Shapes.Tube(
            [.. Enumerable.Range(0, 121).Select(i => Quaternion.Euler(0f, 0f, i * 36f) * new Vector3(0.0155f, 0f, 0.09f - i * 0.0007f) + Vector3.Left * 0.003f)], 0.003f, 5);

        // One submesh needs just one material, so code that walks Materials must not count on
        // three.
        return new KatanaModel(
            new Shape(wood, leaf, winding.Paint(twine).Mottle(0.2f, 120f)).ToMesh("Boyhood Stick"),
            [new Material("Lit").With("_Gloss", 0.1f).With("_Translucency", 0.15f)]);
    }
}
