/*
 * Saves the present setup to a numbered slot and restores it. SaveShot gathers the state into a
 * data model for CaptureShotStore; LoadShot checks what it reads, then sets camera, path, time,
 * look and guide in turn and reports what no longer fits. ToDataModel and ToKeyframe convert poses
 * both ways, for the camera as well as for the path's keys.
 */
namespace Lusoveld.Capture;

// Shot setups: the camera, its path, time, look and guide, kept in files.
public sealed partial class CaptureManager
{
    /// <summary>
    /// Compared with a squared length, so it stands for a quaternion length of 0.01.
    /// </summary>
    private const float MinSqrRotation = 0.0001f;

    public static CaptureKeyframeDataModel ToDataModel(CaptureKeyframe keyframe) => new()
    {
        PositionX = keyframe.Position.X,
        PositionY = keyframe.Position.Y,
        PositionZ = keyframe.Position.Z,
        RotationX = keyframe.Rotation.X,
        RotationY = keyframe.Rotation.Y,
        RotationZ = keyframe.Rotation.Z,
        RotationW = keyframe.Rotation.W,
        Fov = keyframe.Fov,
    };

    public static CaptureKeyframe ToKeyframe(CaptureKeyframeDataModel model)
    {
        var position = new Vector3(model.PositionX, model.PositionY, model.PositionZ);
        var rotation = new Quaternion(model.RotationX, model.RotationY, model.RotationZ, model.RotationW);
        // A rotation of nearly zero length has no direction to normalize, so four zeros in a file
        // become no rotation, while (0, 0, 0, 2) becomes (0, 0, 0, 1).
        return new CaptureKeyframe(position, rotation.LengthSquared() > MinSqrRotation ? rotation.Normalized : Quaternion.Identity, model.Fov);
    }

    private void SaveShot(int slot)
    {
        // Stores the slow motion scale rather than its index, so that a shot still finds a near
        // step after the list in the settings has changed. Without a run the seed is 0.
        var shot = new CaptureShotDataModel
        {
            Seed = gameContext.RunManager?.Seed ?? 0,
            Camera = ToDataModel(GetFreeCameraKeyframe()),
            IsSlowMoOn = isSlowMoOn,
            SlowMoScale = ChosenSlowMoScale,
            IsFrozen = isFrozen,
            LookPreset = look.PresetName,
            Guide = overlay.GuideName,
            PathDuration = path.Duration,
            Path = [.. path.Keyframes.Select(ToDataModel)],
        };
        ShowReadout(CaptureShotStore.TrySave(settings, slot, shot)
            ? $"Shot {slot} saved to {CaptureShotStore.GetPath(settings, slot)}"
            : $"Shot {slot} could not be saved, see the log");
    }

    private void LoadShot(int slot)
    {
        // Checked before anything is touched, so a slot that can't be used leaves the present
        // setup as it is.
        if (!CaptureShotStore.TryLoad(settings, slot, out var shot) || shot.Camera is null)
        {
            ShowReadout(shot is null ? $"Shot {slot} is empty" : $"Shot {slot} has no camera in its file");
            return;
        }

        // Playback ends before the pose and the path are replaced.
        pathPlayer.Stop();
        var (position, rotation, fov) = ToKeyframe(shot.Camera);
        freeCamera.SetPose(mainCamera, position, rotation, fov);
        LoadPath(shot);
        // Comes before SetTimeFlags, which applies the time scale of the step chosen here.
        ChooseNearestSlowMo(shot.SlowMoScale);
        SetTimeFlags(shot.IsSlowMoOn, shot.IsFrozen);

        var message = $"Shot {slot} loaded";
        // A look or guide that is gone does not undo the load; the message just grows by a note.
        if (!look.TryShow(shot.LookPreset)) message += $"; there is no look preset '{shot.LookPreset}' any more";
        if (!overlay.TryShow(shot.Guide)) message += $"; there is no overlay '{shot.Guide}' any more";
        if (gameContext.RunManager is { } run && run.Seed != shot.Seed)
            message += $"\nIt was set up in seed {shot.Seed}, this run is seed {run.Seed}";
        ShowReadout(message);
    }

    private void LoadPath(CaptureShotDataModel shot)
    {
        path.Clear();
        // A missing list counts as an empty path, and null entries in it are skipped.
        foreach (var keyframe in shot.Path?.OfType<CaptureKeyframeDataModel>() ?? []) path.Add(ToKeyframe(keyframe));
        // A duration of zero or less in the file gives way to the default.
        SetPathDuration(shot.PathDuration > 0f ? shot.PathDuration : settings.DefaultPathDuration);
    }
}
