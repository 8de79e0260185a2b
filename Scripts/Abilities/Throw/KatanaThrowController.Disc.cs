namespace Lusoveld.Abilities;

// The flying blade as it is seen and heard.
public sealed partial class KatanaThrowController
{
    /// <summary>Metres: a sample with less ground than this behind it is taken to have risen straight up.</summary>
    private const float MinTrailRun = 0.01f;

    private Vector3 discUp = Vector3.Up;
    private float tiltShare = 1f;
    private float trailDistance;
    private Vector3 lastTrailSample;
    private float playerDistance;

    private Vector3 TiltedUp => Vector3.RotateTowards(Vector3.Up, groundNormal, settings.MaxGroundTilt * tiltShare);

    private void ShowDisc()
    {
        tiltShare = 1f;
        discUp = TiltedUp;
        playerDistance = launchDistance;
        lastTrailSample = position;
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

    /// <summary>
    /// The ribbon is laid along the skim and not the skips, as a wake on the water. Where the flight still climbs or drops,
    /// it would stand up into a sheet facing the thrower, so it thins there, and breaks off at a sheer step.
    /// </summary>
    private void AddTrailSample()
    {
        Vector3 at = position with { Y = position.Y - hopHeight * tiltShare };
        Vector3 since = at - lastTrailSample;
        float rise = MathF.Abs(since.Y) / MathF.Max(since.Flat.Length(), MinTrailRun);
        if (rise > settings.TrailBreakSlope)
            Disc.Trail?.BeginStrip();

        (trailDistance, lastTrailSample) = (0f, at);
        float width = DiscRadius * settings.TrailWidth * Scalar.Clamp01(1f - rise * settings.TrailSlopeThinning);
        Vector3 side = Vector3.Cross(discUp, moveDirection).Normalized * width;
        Disc.Trail?.AddSample(at - side, at + side, 1f);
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
