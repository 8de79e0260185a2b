/*
 * Collects one frame's pose as plain sums for each part. Layers add to it in turn through the Add
 * methods, and the getters give the totals. Sums do not depend on the order of the layers, but a
 * reader such as the breathing code sees only what was added before it. AddPose spreads a pose
 * given for the right side over both sides by mirroring.
 */
namespace Lusoveld.Pandas.Animation;

/// <summary>The offsets from rest that the layers add up for each part: metres, Euler degrees, and scale on top of 1.</summary>
public sealed class PandaRigPose
{
    /// <summary>
    /// Each EPandaPart value is used as an index into arrays of this length, so a value of 13 or
    /// more would throw.
    /// </summary>
    public const int PartCount = 13;

    /// <summary>
    /// Mirroring across the middle of the body flips sideways movement only.
    /// </summary>
    private static readonly Vector3 MirrorPosition = new(-1f, 1f, 1f);
    /// <summary>
    /// The same mirroring keeps pitch and flips yaw and roll: an ear rolled 10 degrees on the right
    /// gets -10 on the left.
    /// </summary>
    private static readonly Vector3 MirrorRotation = new(1f, -1f, -1f);

    private readonly Vector3[] positions = new Vector3[PartCount];
    private readonly Vector3[] rotations = new Vector3[PartCount];
    private readonly Vector3[] scales = new Vector3[PartCount];

    public void Clear()
    {
        // Everything else here adds, so without a clear between frames the offsets would pile up.
        Array.Clear(positions);
        Array.Clear(rotations);
        Array.Clear(scales);
    }

    public Vector3 GetPosition(EPandaPart part) => positions[(int)part];

    public Vector3 GetRotation(EPandaPart part) => rotations[(int)part];

    public Vector3 GetScale(EPandaPart part) => scales[(int)part];

    public void AddPosition(EPandaPart part, float x = 0f, float y = 0f, float z = 0f) => positions[(int)part] += new Vector3(x, y, z);

    public void AddRotation(EPandaPart part, float x = 0f, float y = 0f, float z = 0f) => rotations[(int)part] += new Vector3(x, y, z);

    public void AddScale(EPandaPart part, float x = 0f, float y = 0f, float z = 0f) => scales[(int)part] += new Vector3(x, y, z);

    /// <summary>
    /// Weight is used as it comes: a spring that overshoots may pass a little more than 1, or less
    /// than 0, and the offset grows or reverses to match. Scale is left alone, since a part offset
    /// has none.
    /// </summary>
    public void Add(EPandaPart part, PandaPartOffset offset, float weight, bool isMirrored = false)
    {
        positions[(int)part] += offset.Position * (isMirrored ? MirrorPosition : Vector3.One) * weight;
        rotations[(int)part] += offset.Rotation * (isMirrored ? MirrorRotation : Vector3.One) * weight;
    }

    public void AddPose(PandaPoseData pose, float weight)
    {
        // Each part is scaled by the same weight, so two poses at 0.5 meet halfway between them.
        // Eyes and the carried bundle are not part of a pose.
        Add(EPandaPart.Root, pose.Root, weight);
        Add(EPandaPart.Body, pose.Body, weight);
        Add(EPandaPart.Head, pose.Head, weight);
        AddPair(EPandaPart.EarRight, EPandaPart.EarLeft, pose.Ears, weight);
        AddPair(EPandaPart.LegFrontRight, EPandaPart.LegFrontLeft, pose.FrontLegs, weight);
        AddPair(EPandaPart.LegBackRight, EPandaPart.LegBackLeft, pose.BackLegs, weight);
        Add(EPandaPart.Tail, pose.Tail, weight);
    }

    /// <summary>Narrows both eyes by a share of their height.</summary>
    public void CloseEyes(float share)
    {
        // Shares from several callers add up: 0.2 and 0.3 leave the eye at half its height.
        AddScale(EPandaPart.EyeLeft, y: -share);
        AddScale(EPandaPart.EyeRight, y: -share);
    }

    /// <summary>Swings the diagonal pairs of legs against each other.</summary>
    public void Paddle(float frontAngle, float backAngle)
    {
        // Front left moves with back right. Angles of 30 and 15 give 30 and -30 to the front left
        // and right, and -15 and 15 to the back left and right.
        AddRotation(EPandaPart.LegFrontLeft, x: frontAngle);
        AddRotation(EPandaPart.LegFrontRight, x: -frontAngle);
        AddRotation(EPandaPart.LegBackLeft, x: -backAngle);
        AddRotation(EPandaPart.LegBackRight, x: backAngle);
    }

    private void AddPair(EPandaPart right, EPandaPart left, PandaPartOffset offset, float weight)
    {
        // The offset is written for the right side, so only the left is mirrored; swapped
        // arguments would turn both parts the wrong way.
        Add(right, offset, weight);
        Add(left, offset, weight, isMirrored: true);
    }
}
