namespace Lusoveld.Abilities;

// The flying blade as it is seen and heard.
public sealed partial class KatanaThrowController
{
    private Vector3 discUp = Vector3.Up;
    private float tiltShare = 1f;
    private float trailDistance;
    private float playerDistance;

    private Vector3 TiltedUp => Vector3.RotateTowards(Vector3.Up, groundNormal, settings.MaxGroundTilt * tiltShare);

    private void ShowDisc()
    {
        tiltShare = 1f;
        discUp = TiltedUp;
        playerDistance = settings.LaunchOffset;
        Disc.Show(position, heading, discScale);
        Disc.Move(position, 0f, discUp);
        Disc.StartWhoosh(settings.WhooshLoop);
        AddTrailSample();
    }

    private void RefreshDisc(Vector3 frameStart, float deltaTime)
    {
        float smoothing = settings.GroundTiltSmoothing;
        discUp = smoothing > 0f ? Vector3.Slerp(discUp, TiltedUp, Scalar.Approach(1f / smoothing, deltaTime)) : TiltedUp;
        Disc.Move(position, isEmbedded ? 0f : settings.SpinSpeed * deltaTime, discUp);

        trailDistance += Vector3.Distance(frameStart, position);
        if (trailDistance >= settings.TrailStepDistance)
            AddTrailSample();
        UpdateWhoosh(deltaTime);
    }

    private void AddTrailSample()
    {
        trailDistance = 0f;
        Vector3 side = Vector3.Cross(discUp, moveDirection).Normalized * (DiscRadius * settings.TrailWidth);
        Disc.Trail?.AddSample(position - side, position + side, 1f);
    }

    /// <summary>The whoosh sinks as the blade leaves and rises as it nears.</summary>
    private void UpdateWhoosh(float deltaTime)
    {
        float distance = (position - context.Body.Position).Flat.Length();
        float closingSpeed = (playerDistance - distance) / deltaTime;
        playerDistance = distance;
        Vector2 pitches = settings.WhooshPitchRange;
        Disc.SetWhooshPitch(Scalar.Lerp(pitches.X, pitches.Y, Scalar.InverseLerp(-OutSpeed, OutSpeed, closingSpeed)));
    }
}
