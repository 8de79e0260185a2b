/*
 * Edits the camera path and plays it, for the keys as well as for callers of the public methods.
 * Keyframes can be added or removed only while the path stands still. Playback advances in
 * TickPath, and both a stop by hand and a natural finish go through EndPath, which hands the
 * camera back to free flight.
 */
namespace Lusoveld.Capture;

public sealed partial class CaptureManager
{
    private readonly CapturePath path = new();

    public event Action? OnPathPlaybackChanged;

    public int PathKeyframeCount => path.Count;

    public float PathDuration => path.Duration;

    public float MinPathDuration => settings.MinPathDuration;

    public float MaxPathDuration => settings.MaxPathDuration;

    /// <summary>
    /// Also false while there is no path player yet.
    /// </summary>
    public bool IsPathPlaying => pathPlayer is { IsPlaying: true };

    /// <summary>
    /// Stays true during playback, since TogglePathPlayback can then stop it.
    /// </summary>
    public bool CanPlayPath => pathPlayer is not null && (IsPathPlaying || CapturePathPlayer.CanPlay(path, out _));

    public void AddPathKeyframe()
    {
        if (IsPathPlaying) return;

        path.Add(GetFreeCameraKeyframe());
        ShowReadout($"Keyframe {path.Count} added");
    }

    public bool TryRemoveLastPathKeyframe() => !IsPathPlaying && path.TryRemoveLast();

    public void ClearPath()
    {
        if (!IsPathPlaying) path.Clear();
    }

    public void SetPathDuration(float seconds) => path.Duration = Scalar.Clamp(seconds, MinPathDuration, MaxPathDuration);

    public void TogglePathPlayback()
    {
        if (IsPathPlaying) EndPath("Camera path stopped");
        else if (TryStartPath()) OnPathPlaybackChanged?.Invoke();
    }

    private bool TryStartPath()
    {
        if (!pathPlayer.TryPlay(path)) return false;

        ShowReadout("Camera path playing");
        return true;
    }

    private void TickPath()
    {
        // Tick returns false once the path has run out.
        if (!pathPlayer.Tick(Clock.UnscaledDeltaTime)) EndPath("Camera path finished");
    }

    /// <summary>Flying goes on from where the path left the camera.</summary>
    private void EndPath(string message)
    {
        pathPlayer.Stop();
        // The path moved the main camera, so its pose is copied into the free camera; without
        // this, flight would go on from an older pose. In photo mode GetPathEndPosition may choose
        // another position.
        freeCamera.SetPose(mainCamera, GetPathEndPosition(mainCamera.Node.Position), mainCamera.Node.Rotation, mainCamera.FieldOfView);
        ShowReadout(message);
        OnPathPlaybackChanged?.Invoke();
    }

    private void HandlePathKeys()
    {
        // Playing and the shot slots come before the check for a playing path, so they work during
        // playback, while the editing keys below do not.
        if (WasPressed(playPathKey)) HandlePlayKey();
        for (var slot = 1; slot <= CaptureShotStore.SlotCount; slot++)
        {
            if (!WasDigitPressed(slot)) continue;

            if (IsShiftHeld) SaveShot(slot);
            else LoadShot(slot);
        }

        if (IsPathPlaying) return;

        if (WasPressed(addKeyframeKey)) AddPathKeyframe();
        if (WasPressed(removeKeyframeKey)) HandleRemoveKey();
        // Equal means neither key or both were pressed, and either way the duration stays.
        if (WasPressed(longerPathKey) == WasPressed(shorterPathKey)) return;

        SetPathDuration(path.Duration + (WasPressed(longerPathKey) ? settings.PathDurationStep : -settings.PathDurationStep));
        ShowReadout();
    }

    private void HandlePlayKey()
    {
        // Asked here before starting, so that a path that cannot play shows its reason.
        if (IsPathPlaying) EndPath("Camera path stopped");
        else if (CapturePathPlayer.CanPlay(path, out var reason)) TryStartPath();
        else ShowReadout(reason);
    }

    private void HandleRemoveKey()
    {
        if (IsShiftHeld)
        {
            ClearPath();
            ShowReadout("Camera path cleared");
        }
        else
        {
            // HandlePathKeys has already returned if a path is playing, so a refusal here is not
            // due to playback.
            ShowReadout(TryRemoveLastPathKeyframe() ? "Last keyframe removed" : "The camera path has no keyframes");
        }
    }
}
