/*
 * Poses the blade once per frame, after the frame's other updates. The rest pose, shifted by sway
 * and bob, is the starting point; a running swing turns it into a phase pose, and otherwise
 * GetIdlePose lays an ability's hold, the draw or the flourish over it. ApplyPose then keeps the
 * result and hands it to the katana node. InitializeViewmodel has to run first, because sway
 * compares the aim with the angles of the frame before.
 */
using Lusoveld.Katana;

namespace Lusoveld.Player;

// Posing the first-person model. Poses are in viewmodel space: the aim's, stretched so that both cameras agree on the screen.
public sealed partial class PlayerKatanaModule
{
    /// <summary>
    /// The last pose applied, without the ModelEuler turn that only the node receives.
    /// </summary>
    private Vector3 posePosition;
    private Quaternion poseRotation = Quaternion.Identity;
    private Vector3 poseOverridePosition;
    private Quaternion poseOverrideRotation = Quaternion.Identity;
    private float poseOverrideBlend;
    private Vector2 swayOffset;
    private float lastAimYaw;
    private float lastAimPitch;
    private float bobPhase;
    /// <summary>
    /// Seconds left of the draw. IsBladeInHand stays false while this is above 0, so no ability can
    /// take a half-drawn blade.
    /// </summary>
    private float drawRemaining;
    private bool isFlourishing;
    private float flourishElapsed;
    private int flourishSoundIndex;

    /// <summary>The pose that the blade takes while an ability holds it, and how far it takes it.</summary>
    public void SetPoseOverride(Vector3 localPosition, Quaternion localRotation, float blend) =>
        (poseOverridePosition, poseOverrideRotation, poseOverrideBlend) = (localPosition, localRotation, Scalar.Clamp01(blend));

    public void SetKatanaVisible(bool isVisible) => katana?.SetActive(isVisible);

    public void SetViewmodelVisible(bool isVisible) => viewmodelCamera?.Enabled = isVisible;

    protected override void OnAfterFrame()
    {
        if (!isInitialized || timeManager is { IsPaused: true })
            return;

        // Counts real time, unlike the player clock used for the pose and the trail below.
        bladeStopElapsed += Clock.UnscaledDeltaTime;
        UpdateViewmodel(DeltaTime);
        katanaSkinView?.SetEmitting(IsSwinging || IsBladeHeld);
        bladeTrail?.Tick(DeltaTime, swingSettings.TrailLifetime, swingSettings.TrailColor, swingSettings.TrailFlashDuration);
    }

    private void InitializeViewmodel()
    {
        bladeTrail?.Initialize();
        viewmodelCamera.FieldOfView = swingSettings.ViewmodelFov;
        // Seeds the sway with the present view. Starting from zero angles, the first frame would
        // read the whole heading as one sudden turn.
        Vector3 angles = aim.Rotation.EulerAngles;
        (lastAimPitch, lastAimYaw) = (angles.X, angles.Y);
    }

    private void UpdateViewmodel(float deltaTime)
    {
        UpdateSway(deltaTime);
        var pose = new BladePose(
            swingSettings.RestPosition + new Vector3(AdvanceBob(deltaTime) + swayOffset, 0f), Quaternion.Euler(swingSettings.RestEuler));
        // GetIdlePose also advances the draw and flourish timers, so a frame posed by a swing
        // leaves them where they were.
        ApplyPose(IsSwinging ? GetPhasePose(pose) : GetIdlePose(pose, deltaTime));
    }

    private void ApplyPose(BladePose pose)
    {
        (posePosition, poseRotation) = pose;
        // Multiplied on the right, so the model is turned in the blade's own axes and poses need
        // not know how the mesh was built.
        katana.SetLocalPose(pose.Position, pose.Rotation * Quaternion.Euler(swingSettings.ModelEuler));
    }

    /// <summary>The blade lags behind a turning view.</summary>
    private void UpdateSway(float deltaTime)
    {
        Vector3 angles = aim.Rotation.EulerAngles;
        // Degrees turned since the last frame, the short way round: from yaw 359 to 2 is a turn of
        // 3, giving a sideways lag of -3.
        var lag = new Vector2(-Scalar.DeltaAngle(lastAimYaw, angles.Y), Scalar.DeltaAngle(lastAimPitch, angles.X));
        (lastAimPitch, lastAimYaw) = (angles.X, angles.Y);

        Vector2 target = (lag * swingSettings.SwayPerDegree).ClampLength(swingSettings.MaxSway);
        swayOffset = Vector2.LerpClamped(swayOffset, target, Scalar.Approach(swingSettings.SwaySmoothing, deltaTime));
    }

    private Vector2 AdvanceBob(float deltaTime)
    {
        // Off the ground the offset drops to zero but the phase is kept, so the bob resumes where
        // it stopped.
        if (movementModule is not { IsGrounded: true } || cameraModule is null)
            return Vector2.Zero;

        // Speed times cycles per metre times seconds gives cycles, and Tau makes them radians.
        // Following distance, not time, ties the bob to the ground covered.
        bobPhase = Scalar.Wrap(bobPhase + movementModule.HorizontalSpeed * cameraModule.BobCyclesPerMeter * deltaTime * MathF.Tau, MathF.Tau);
        // One cycle sways sideways once but dips twice: phase 0 gives (1, 0), a quarter (0, -1), a
        // half (-1, 0) and three quarters (0, -1).
        return new Vector2(MathF.Cos(bobPhase), -MathF.Abs(MathF.Sin(bobPhase))) * swingSettings.BobAmount * Scalar.Clamp01(movementModule.SpeedRatio);
    }

    private BladePose GetIdlePose(BladePose pose, float deltaTime)
    {
        if (IsBladeHeld && poseOverrideBlend > 0f)
            pose = pose.BlendTo(new BladePose(poseOverridePosition, poseOverrideRotation), poseOverrideBlend);

        // The draw comes before the flourish, which therefore waits at its start until the draw is
        // over.
        if (drawRemaining > 0f)
            return ApplyDraw(deltaTime, pose);

        return isFlourishing ? ApplyFlourish(deltaTime, pose) : pose;
    }

    private BladePose ApplyDraw(float deltaTime, BladePose pose)
    {
        drawRemaining -= deltaTime;
        // With a duration of 0.5 and 0.2 seconds left, progress is 0.6. A duration of 0 counts as
        // finished and avoids the division.
        float progress = swingSettings.DrawDuration > 0f ? 1f - Scalar.Clamp01(drawRemaining / swingSettings.DrawDuration) : 1f;
        // A flourish is waiting, so the draw ends at that flourish's starting position and the
        // blade does not jump between the two.
        if (isFlourishing)
            pose = pose with { Position = pose.Position + GetFlourishCenter(0f) };

        var sheathed = new BladePose(pose.Position + swingSettings.DrawOffset, Quaternion.Euler(swingSettings.DrawEuler));
        return sheathed.BlendTo(pose, swingSettings.DrawCurve.Evaluate(progress));
    }

    private BladePose ApplyFlourish(float deltaTime, BladePose pose)
    {
        if (flourishElapsed <= 0f)
            flourishSoundIndex = 0;
        flourishElapsed += deltaTime;
        float progress = flourishElapsed / swingSettings.FlourishDuration;
        // Runs before the end check, so beats that fall in the last frame still sound.
        PlayFlourishBeats(progress);

        isFlourishing = progress < 1f;
        if (!isFlourishing)
            return pose;

        var offset = new Vector3(0f, swingSettings.FlourishLift.Evaluate(progress), swingSettings.FlourishReach.Evaluate(progress));
        Quaternion turn = Quaternion.Euler(
            swingSettings.FlourishPitch.Evaluate(progress),
            swingSettings.FlourishYaw.Evaluate(progress),
            swingSettings.FlourishRoll.Evaluate(progress));
        return new BladePose(pose.Position + GetFlourishCenter(progress) + offset, pose.Rotation * turn);
    }

    private Vector3 GetFlourishCenter(float progress) =>
        swingSettings.FlourishCenterOffset * Scalar.Clamp01(swingSettings.FlourishCenterBlend.Evaluate(progress));

    /// <summary>Without beats the sound plays once, at the start.</summary>
    private void PlayFlourishBeats(float progress)
    {
        IReadOnlyList<float> beats = swingSettings.FlourishSoundBeats;
        IReadOnlyList<float> pitches = swingSettings.FlourishSoundPitches;
        // Beats must be in ascending order, as the loop stops at the first one still ahead. A long
        // frame can play several: with beats 0, 0.4 and 0.7, going from 0.3 to 0.75 plays the last
        // two.
        while (flourishSoundIndex < beats.Count ? beats[flourishSoundIndex] <= progress : flourishSoundIndex == 0)
        {
            // Beats beyond the end of the pitch list repeat its last pitch.
            float pitch = pitches.Count > 0 ? pitches[Math.Min(flourishSoundIndex, pitches.Count - 1)] : 1f;
            PlaySound(swingSettings.FlourishSound, aim.Position, pitchScale: pitch);
            flourishSoundIndex++;
        }
    }

    private readonly record struct BladePose(Vector3 Position, Quaternion Rotation)
    {
        public BladePose BlendTo(BladePose other, float weight) =>
            new(Vector3.LerpClamped(Position, other.Position, weight), Quaternion.SlerpClamped(Rotation, other.Rotation, weight));
    }
}
