using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.CutPieces;

// The piece's states, its contacts, and the stand-in for its stump.
public sealed partial class CutPiece
{
    /// <summary>Physics steps for which a reported contact counts as current.</summary>
    private const float ContactGraceSteps = 1.5f;

    private const float MinRollChange = 1e-6f;

    private bool isSupportPrepared;
    private float lastContactTime = float.NegativeInfinity;
    private Vector3 shrinkCenter;

    public ECutPieceState State { get; private set; }
    public float StateTime { get; set; }

    /// <summary>Seconds it has been touching something and all but still.</summary>
    public float RestTime { get; set; }

    /// <summary>Seconds it has been touching something and all but level.</summary>
    public float LandedTime { get; set; }

    /// <summary>Seconds it has touched something while not lying, in all.</summary>
    public float ContactTime { get; set; }

    public bool IsTouching => Clock.FixedTime - lastContactTime <= ContactGraceSteps * Clock.FixedDeltaTime;

    /// <summary>It hit something hard, and will break sooner.</summary>
    public bool IsBreakRequested { get; private set; }

    public Vector3 SlideStart { get; private set; }
    public Vector3 SlideDirection { get; private set; }

    /// <summary>The stump to push by <see cref="StillJolt"/> when the still beat ends.</summary>
    public StalkHandle StillStalk { get; private set; }

    public Vector2 StillJolt { get; private set; }
    public bool HasSupport => support.Enabled;

    /// <summary>Stalks have no colliders, so a capsule stands in for the stump while the piece tips over it.</summary>
    public void PrepareSupport(Vector3 basePosition, float topHeight, float radius)
    {
        support.Node.Position = basePosition;
        support.Radius = radius;
        support.Height = MathF.Max(2f * radius, topHeight);
        support.Center = Vector3.Up * (topHeight - support.Height / 2f);
        isSupportPrepared = true;
    }

    public void GiveSupportTo(CutPiece other)
    {
        if (isSupportPrepared)
            other.PrepareSupport(support.Node.Position, support.Center.Y + support.Height / 2f, support.Radius);
        EndSupport();
    }

    public void EndSupport() => support.Enabled = isSupportPrepared = false;

    public void BeginHold(Vector3 slideDirection)
    {
        Enter(ECutPieceState.Holding);
        SlideStart = Node.Position;
        SlideDirection = slideDirection;
        Body.IsKinematic = true;
    }

    public void BeginStill(Vector3 slideDirection, float duration, StalkHandle stalk, Vector2 jolt)
    {
        BeginHold(slideDirection);
        Enter(ECutPieceState.Still);
        (FlashHold, StillStalk, StillJolt) = (duration, stalk, jolt);
    }

    public void BeginSlide() => Enter(ECutPieceState.Sliding);

    public void BeginFall(Vector3 velocity, Vector3 angularVelocity)
    {
        Enter(ECutPieceState.Falling);
        ResetFallTimes();
        Node.LocalScale = Vector3.One;
        support.Enabled = isSupportPrepared;
        Body.IsKinematic = false;
        Body.Velocity = velocity;
        Body.AngularVelocity = settings.DampRoll(angularVelocity, Up, 0f);
    }

    public void BeginShrink()
    {
        Enter(ECutPieceState.Shrinking);
        EndSupport();
        Body.IsKinematic = true;
        shrinkCenter = Node.TransformPoint(LocalBounds.Center);
    }

    /// <summary>Squashes the piece along its length, and returns the lift that keeps its lowest point in place.</summary>
    public float SetSquash(float amount)
    {
        Node.LocalScale = new Vector3(1f + amount / 2f, 1f - amount, 1f + amount / 2f);
        return LocalBounds.Min.Y * amount;
    }

    /// <summary>Scales the piece about its own middle.</summary>
    public void SetShrink(float scale)
    {
        Node.LocalScale = new Vector3(scale);
        Node.Position = shrinkCenter - Node.Rotation * (LocalBounds.Center * scale);
    }

    public void DampRoll(float deltaTime)
    {
        if (State != ECutPieceState.Falling)
            return;

        Vector3 damped = settings.DampRoll(Body.AngularVelocity, Up, deltaTime);
        if (Vector3.DistanceSquared(damped, Body.AngularVelocity) > MinRollChange)
            Body.AngularVelocity = damped;
    }

    private void Enter(ECutPieceState state) => (State, StateTime) = (state, 0f);

    private void ResetFallTimes()
    {
        StateTime = RestTime = LandedTime = ContactTime = 0f;
        lastContactTime = float.NegativeInfinity;
    }

    private void OnContactBegan(Contact contact)
    {
        NoteContact(contact);
        if (State == ECutPieceState.Falling && StateTime >= settings.minFallTime && contact.RelativeSpeed >= settings.breakImpactSpeed)
            IsBreakRequested = true;
    }

    private void NoteContact(Contact contact)
    {
        lastContactTime = Clock.FixedTime;
        DampRoll(0f);
    }
}
