namespace Lusoveld.Engine.Physics;

/// <summary>
/// What the ground meets of a capsule that stands for a log: straight along the capsule's axis, cut off at each end by a flat face,
/// and thinning evenly from the foot, its end toward the capsule's −y, to the tip. An end's face may slant across the axis, as a
/// blade's cut does.
/// </summary>
public readonly record struct GroundLog(LogEnd Foot, LogEnd Tip)
{
    /// <summary>A log says something only if it has length.</summary>
    public bool IsSet => Tip.Along > Foot.Along;

    /// <summary>The log as the capsule is scaled: its length by one factor, its girth by another.</summary>
    internal GroundLog Scaled(float lengthScale, float girthScale) => new(Foot.Scaled(lengthScale, girthScale), Tip.Scaled(lengthScale, girthScale));
}

/// <summary>One end of a <see cref="GroundLog"/>, in the capsule's own frame, whose y runs along the axis.</summary>
/// <param name="Along">Metres from the capsule's middle along its axis to where the end's face crosses it.</param>
/// <param name="Face">The way the end's face looks out of the log, of length 1.</param>
/// <param name="Radius">The log's radius at the end.</param>
public readonly record struct LogEnd(float Along, Vector3 Face, float Radius)
{
    internal LogEnd Scaled(float lengthScale, float girthScale)
    {
        var face = new Vector3(Face.X / girthScale, Face.Y / lengthScale, Face.Z / girthScale);
        return new(Along * lengthScale, face.LengthSquared() > 0f ? Vector3.Normalize(face) : Face, Radius * girthScale);
    }
}
