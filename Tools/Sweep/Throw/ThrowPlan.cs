using Lusoveld.Engine.Input;

namespace Lusoveld.Tools.Sweep.Throw;

/// <summary>
/// One random throw: where the thrower stands and faces, what they do while the blade is out (with the key they hold for it), and at
/// what frame rate.
/// </summary>
internal readonly record struct ThrowPlan(Vector3 Feet, float Yaw, EThrowerMotion Motion, Key MotionKey, int FramesPerSecond)
{
    /// <summary>Metres from the hut within which most throws are made, as its walls, steps and yard props are where the way back is hardest.</summary>
    public const float NearHut = 14f;

    public static ThrowPlan Pick(Random random, Vector3 hut, float mapSize, bool isNearHut, IReadOnlyList<int> rates)
    {
        Vector2 place = isNearHut
            ? hut.XZ + Angle(random) * (NearHut * MathF.Sqrt(random.NextSingle()))
            : new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * (mapSize - 20f);
        var motion = (EThrowerMotion)random.Next(4);
        Key key = motion switch
        {
            EThrowerMotion.Walking => random.Next(2) == 0 ? Key.W : Key.S,
            EThrowerMotion.Strafing => random.Next(2) == 0 ? Key.A : Key.D,
            _ => Key.None,
        };
        return new ThrowPlan(new Vector3(place.X, 0f, place.Y), random.NextSingle() * 360f, motion, key, rates[random.Next(rates.Count)]);
    }

    public override string ToString() =>
        $"feet ({Feet.X:0.00}, {Feet.Z:0.00}) yaw {Yaw:0.0} {Motion}{(MotionKey == Key.None ? "" : $" ({MotionKey})")} at {FramesPerSecond} fps";

    private static Vector2 Angle(Random random)
    {
        float turn = random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(turn), MathF.Sin(turn));
    }
}
