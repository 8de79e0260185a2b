/*
 * Builds the fist and the forearm once each, as two meshes that all hands share. The fist is
 * joined from palm, thumb and fingers before its occlusion is baked, so that the parts shade one
 * another. The forearm is built upright along y and then turned onto +z, with the wrist at its
 * origin, so that it can swing there apart from the fist. Static initialisers run from top to
 * bottom, so Wrist and the colours must stay above the two meshes.
 */
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models.Katanas;

/// <summary>The student's sword hand, bound in linen against blisters, and the forearm in its indigo sleeve.</summary>
internal static class HandModel
{
    /// <summary>Where the forearm joins the fist, in the sword's own space.</summary>
    public static readonly Vector3 Wrist = new(0.046f, -0.012f, -0.036f);

    private const float WristRadius = 0.0245f;
    /// <summary>
    /// The linen reaches about 0.14 along the arm, past this point, so the mouth of the sleeve
    /// opens over it and shows no gap.
    /// </summary>
    private const float CuffAt = 0.115f;

    private static readonly Color Skin = Color.Hex(0xCBA07C);
    private static readonly Color Flush = Color.Hex(0xC58C6E);
    private static readonly Color Linen = Color.Hex(0xD2C8A8);
    private static readonly Color Indigo = Color.Hex(0x303F63);

    /// <summary>Closed round the grip just under the guard, with its knuckles toward the edge.</summary>
    public static Mesh Fist { get; } = new Shape([Palm(), Thumb(), .. Enumerable.Range(0, 4).Select(Finger)])
        .BakeOcclusion(reach: 0.02f, strength: 0.45f, onGround: false).ToMesh("Fist");

    /// <summary>From the wrist along +z, and long enough that its end is never in view.</summary>
    public static Mesh Forearm { get; } = new Shape(Bindings(), Sleeve()).Turn(90f, 0f, 0f).ToMesh("Forearm");

    public static Material CreateMaterial() => new Material("Lit").With("_Gloss", 0.08f).With("_Translucency", 0.15f).With("_RainExposure", 0f);

    private static Shape Finger(int index)
    {
        // Finger 0 lies nearest the guard. From 0 to 3, z runs 0.039, 0.0198, 0.0006, -0.0186 and
        // the radius 0.0104, 0.0102, 0.0096, 0.0086.
        var (z, radius) = (0.039f - 0.0192f * index, 0.0104f - 0.0002f * index * index);
        var tip = new Vector3(0.008f - 0.0035f * MathF.Abs(index - 1.3f), 0.0205f, z - 0.009f);
        return Digit(radius, new(-0.018f, -0.027f, z), new(-0.033f, -0.008f, z + 0.002f), new(-0.027f, 0.017f, z), new(-0.009f, 0.0235f, z - 0.005f), tip);
    }

    private static Shape Thumb() =>
        Digit(0.0135f, new(0.036f, -0.002f, -0.004f), new(0.031f, 0.011f, 0.026f), new(0.015f, 0.023f, 0.046f), new(-0.008f, 0.029f, 0.049f));

    /// <summary>A little thicker at its joints, with a round and rosy tip.</summary>
    private static Shape Digit(float radius, params Vector3[] joints)
    {
        // The cosine peaks at each joint and dips midway between. With the taper, the radius goes
        // from 1.06 of its nominal size at the root to 0.89 at the tip.
        float Radius(float along) => radius * (1f - 0.17f * along + 0.06f * MathF.Cos(along * (joints.Length - 1) * MathF.Tau));
        return new Shape(
                Shapes.Tube(Shapes.Path(8, joints), Radius, sides: 7),
                Shapes.Sphere(Radius(1f), 8).Move(joints[^1]))
            .Paint(Skin).Stain(Flush, vertex => Scalar.SmoothRamp(0.03f, 0f, Vector3.Distance(vertex.Position, joints[^1])) * 0.6f);
    }

    /// <summary>Turns of linen that widen from the wrist to the knuckles.</summary>
    private static Shape Palm()
    {
        const int Turns = 5;
        // Close to the middle of the fingers' first joints, whose z averages 0.0102.
        var knuckles = new Vector3(-0.02f, -0.027f, 0.011f);
        var turns = Enumerable.Range(0, Turns).Select(turn =>
        {
            var along = (turn + 0.6f) / (Turns + 0.3f);
            return Shapes.Sphere(1f, 8).Scale(0.021f, Scalar.Lerp(0.026f, 0.016f, along), Scalar.Lerp(0.031f, 0.044f, MathF.Sqrt(along)))
                .Turn(0f, 26f * (1f - along), 8f).Move(Vector3.Lerp(Wrist, knuckles, along) + Vector3.Forward * (0.016f * MathF.Sin(along * MathF.PI)))
                .Paint(Linen.Brightened(turn % 2 == 0 ? 1f : 0.88f));
        });
        var heel = Enumerable.Range(0, Turns).Select(turn =>
        {
            // Swells to 1 at the middle turn, 2.9 / 5.8 of the half wave, and falls to about 0.47
            // at either end.
            var swell = MathF.Sin((turn + 0.9f) / (Turns + 0.8f) * MathF.PI);
            // Painted before it is turned, while Y still runs along the cylinder's own axis and
            // can pick out its upper rim.
            return Shapes.Cylinder(0.013f + 0.0095f * swell, 0.016f, 10, 0.002f)
                .Paint(vertex => Linen.Brightened(vertex.Position.Y > 0.008f ? 0.68f : 1.03f))
                .Turn(turn % 2 == 0 ? 84f : 98f, -28f, 0f).Move(0.039f - 0.0025f * turn, 0f, -0.043f + 0.0125f * turn);
        });
        return new Shape([.. turns, .. heel]).Mottle(0.08f, 120f);
    }

    /// <summary>Each turn laps the last and lies a little askew; a vermilion cord ties them off.</summary>
    private static Shape Bindings()
    {
        var turns = Enumerable.Range(0, 8).Select(turn =>
        {
            var radius = WristRadius + 0.0013f * turn;
            // Each turn is 0.025 tall but only 0.0165 above the last, and a little wider, so its
            // hem hides the darkened top of the one below.
            return Shapes.Lathe(10, (radius - 0.001f, -0.011f), (radius + 0.0008f, -0.002f), (radius - 0.0005f, 0.014f))
                .Paint(vertex => Linen.Brightened(vertex.Position.Y > 0f ? 0.7f : 0.95f + 0.1f * Noise.Hash(turn)))
                .Turn(turn % 2 == 0 ? 8f : -8f, 50f * Noise.Hash(turn), 0f).Move(0f, 0.012f + 0.0165f * turn, 0f);
        });
        var cord = Shapes.Torus(WristRadius + 0.0035f, 0.0026f, 10, 4).Paint(Color.Hex(0xB83A26));
        // The copy must be taken first, because Turn and Move change the cord itself.
        return new Shape([.. turns, Shapes.Sphere(WristRadius, 8).Paint(Linen), cord.Copy().Move(0f, 0.024f, 0f), cord.Turn(7f, 0f, 0f).Move(0f, 0.03f, 0f)]);
    }

    private static Shape Sleeve()
    {
        (float Radius, float Y)[] profile = [(0.025f, 0.03f), (0.044f, 0f), (0.049f, 0.003f), (0.051f, 0.018f), (0.05f, 0.022f), (0.06f, 0.09f), (0.07f, 0.22f), (0.08f, 0.7f)];
        // The fold count must be whole, or the folds would not meet where the angle wraps round.
        // Fifteen sides give three to each of the five folds. The pale cuff is picked by height
        // before the move, since afterwards no point lies below 0.02.
        return Shapes.Lathe(15, profile)
            .Bend(point => point + point.Flat * (0.09f * MathF.Sin(MathF.Atan2(point.X, point.Z) * 5f + point.Y * 22f)), creaseAngle: 70f)
            .Paint(vertex => Indigo.Brightened(vertex.Position.Y < 0.02f ? 1.45f : 1f)).Mottle(0.12f, 30f).Move(0f, CuffAt, 0f);
    }
}
