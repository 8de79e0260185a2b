using Lusoveld.Katana;

namespace Lusoveld.Player;

// The geometry of a swing.
public sealed partial class PlayerKatanaModule
{
    /// <summary>A direction whose squared length is below this points nowhere in particular.</summary>
    private const float MinDirectionSquared = 1e-4f;

    public SweepPlane GetSweepPlane(SwingDefinition definition)
    {
        Quaternion rotation = aim.Rotation * Quaternion.Euler(katanaSettings.PlanePitch, 0f, definition.PlaneRoll);
        Vector3 normal = rotation * Vector3.Up;
        Vector3 forward = rotation * Vector3.Forward;

        float tilt = Vector3.Angle(normal, Vector3.Up);
        if (tilt > katanaSettings.MaxPlaneTilt)
        {
            normal = Vector3.Slerp(Vector3.Up, normal, katanaSettings.MaxPlaneTilt / tilt);
            forward = forward.ProjectOnPlane(normal);
            forward = (forward.LengthSquared() < MinDirectionSquared ? Node.Forward.ProjectOnPlane(normal) : forward).Normalized;
        }

        return new SweepPlane(aim.Position, normal, forward, Vector3.Cross(normal, forward), definition.DirectionSign);
    }

    private Vector3 GetCutNormal(Vector3 sweepNormal)
    {
        Vector3 ahead = aim.Forward.Flat;
        if (trailerCapTilt <= 0f || ahead.LengthSquared() < MinDirectionSquared)
            return sweepNormal;

        ahead = ahead.Normalized;
        float lean = MathF.Asin(Scalar.Clamp(Vector3.Dot(sweepNormal, ahead), -1f, 1f)) * Scalar.RadToDeg;
        return Quaternion.AngleAxis(-lean - trailerCapTilt, Vector3.Cross(Vector3.Up, ahead)) * sweepNormal;
    }

    /// <summary>The plane that a blade moves in. Angles are degrees to the right of <see cref="Forward"/>, the middle of the arc.</summary>
    /// <param name="DirectionSign">+1 when the blade travels to the right, -1 when to the left.</param>
    public readonly record struct SweepPlane(Vector3 Origin, Vector3 Normal, Vector3 Forward, Vector3 Right, float DirectionSign)
    {
        /// <summary>From the origin towards the tip.</summary>
        public Vector3 GetBladeDirection(float angle) => Forward * MathF.Cos(angle * Scalar.DegToRad) + Right * MathF.Sin(angle * Scalar.DegToRad);

        /// <summary>The way the blade travels at an angle.</summary>
        public Vector3 GetMotion(float angle) => GetBladeDirection(angle + 90f) * DirectionSign;

        /// <summary>Where a point lies in the plane: x to the right of the origin, y ahead of it.</summary>
        public Vector2 Flatten(Vector3 point) => new(Vector3.Dot(point - Origin, Right), Vector3.Dot(point - Origin, Forward));
    }

    /// <summary>The part of a swing's arc that one frame covers, between two shares of the whole.</summary>
    private readonly record struct ArcSlice(SweepPlane Plane, Vector3 CutNormal, float ArcWidth, float From, float To)
    {
        public bool IsFirst => From <= 0f;

        public float GetAngle(float share) => (share - 0.5f) * ArcWidth * Plane.DirectionSign;

        /// <summary>Every share of the arc belongs to exactly one slice.</summary>
        public bool Holds(float share) => share <= To && (share > From || IsFirst);

        /// <summary>The shares in this slice at which an arc that is sampled every few degrees has a sample.</summary>
        public ArcSamples Sample(float degrees) => new(this, degrees / ArcWidth);
    }

    private struct ArcSamples(ArcSlice slice, float step)
    {
        private int index = slice.IsFirst ? -1 : Scalar.FloorToInt(slice.From / step);

        public readonly float Current => index * step;

        public readonly ArcSamples GetEnumerator() => this;

        public bool MoveNext() => slice.ArcWidth > 0f && step > 0f && ++index * step <= slice.To;
    }
}
