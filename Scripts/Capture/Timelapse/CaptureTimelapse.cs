/*
 * Films from a fixed spot with a second camera that draws into its own render target and never
 * becomes the player's view. The constructor builds target and camera, hooks the static draw
 * events and reloads a stored spot, which can set filming going again at once. TrySetSpot,
 * TrySetRunning and ClearSpot change the running state and keep the spot file in step with it.
 * While this camera draws, the two draw handlers swap the global Quality distances for the
 * timelapse's own and then put them back. Those hooks are static, so the owner has to call Dispose
 * to let go of them.
 */
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;
using Lusoveld.Water;

namespace Lusoveld.Capture;

/// <summary>Films the forest from one spot, a frame every few seconds, over as many visits as it takes.</summary>
public sealed partial class CaptureTimelapse : IDisposable
{
    private const string SpotFileName = "Spot.json";
    private const float FarClipMargin = 200f;

    private readonly CaptureSettings settings;
    private readonly BambooFieldManager? fieldManager;
    private readonly CutPieceManager? cutPieceManager;
    private readonly RenderTarget target;
    private readonly Camera camera;
    private readonly string spotPath;

    /// <summary>What the player's view gets back once the timelapse camera has drawn.</summary>
    private (float Shadow, float ShadowLimit, float Mist)? previousDistances;
    private bool isDisposed;

    private CaptureTimelapse(
        CaptureSettings settings, Camera mainCamera, Node parent, string folder,
        BambooFieldManager? fieldManager, CutPieceManager? cutPieceManager)
    {
        (this.settings, this.fieldManager, this.cutPieceManager) = (settings, fieldManager, cutPieceManager);
        (Folder, spotPath) = (folder, Path.Combine(folder, SpotFileName));
        // CreateCamera reads this field, so the target has to exist first.
        target = new RenderTarget(settings.TimelapseWidth, settings.TimelapseHeight);
        camera = CreateCamera(mainCamera, parent);

        SetExtraViews(camera, settings.TimelapseDrawDistance, settings.TimelapseShadowDistance);
        UnderwaterView.ExcludedCamera = camera;
        Camera.OnBeginDraw += Camera_OnBeginDraw;
        Camera.OnEndDraw += Camera_OnEndDraw;
        // Found before LoadSpot, which names this frame in its log line.
        NextFrame = FindNextFrame(folder);
        LoadSpot();
    }

    public bool HasSpot { get; private set; }

    public bool IsRunning { get; private set; }

    public string Folder { get; }

    public static CaptureTimelapse Create(
        CaptureSettings settings, Camera mainCamera, Node parent, string screenshotRoot, string folderName,
        BambooFieldManager? fieldManager, CutPieceManager? cutPieceManager) =>
        new(settings, mainCamera, parent, Path.Combine(screenshotRoot, settings.TimelapseFolderName, folderName), fieldManager, cutPieceManager);

    /// <summary>Filming starts even when the spot could not be written, which is what false means.</summary>
    public bool TrySetSpot(Vector3 position, Quaternion rotation, float fov)
    {
        camera.Node.SetPose(position, rotation);
        camera.FieldOfView = fov;
        (timer, HasSpot, IsRunning) = (0f, true, true);
        // Saved after the flags are set: TrySaveSpot writes nothing without HasSpot, and it stores
        // IsRunning.
        return TrySaveSpot();
    }

    /// <summary>False when asked to run without a spot.</summary>
    public bool TrySetRunning(bool isRunning)
    {
        if (isRunning && !HasSpot) return false;

        (timer, IsRunning) = (0f, isRunning);
        // The result of the write is dropped, since the state has already changed in memory.
        // Stopping without a spot also gets here and writes nothing.
        TrySaveSpot();
        return true;
    }

    /// <summary>The frames stay.</summary>
    public void ClearSpot()
    {
        // Cleared before the delete, so filming stops even when the file can't be removed.
        HasSpot = IsRunning = false;
        try
        {
            // File.Delete throws when the folder doesn't exist, so the check keeps a spot that was
            // never written from being logged as a failure.
            if (File.Exists(spotPath)) File.Delete(spotPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Exception(failure);
        }
    }

    public void Dispose()
    {
        if (isDisposed) return;

        isDisposed = true;
        Camera.OnBeginDraw -= Camera_OnBeginDraw;
        Camera.OnEndDraw -= Camera_OnEndDraw;
        // A dispose between begin and end of a draw would otherwise leave the timelapse distances
        // on the player's view, as the end handler is already unhooked.
        RestoreDistances();
        SetExtraViews(null, 0f, 0f);
        // A newer timelapse may have put its own camera here, and that one must stay.
        if (UnderwaterView.ExcludedCamera == camera) UnderwaterView.ExcludedCamera = null;
        if (camera.Exists()) camera.Node.Destroy();
        target.Dispose();
    }

    private Camera CreateCamera(Camera mainCamera, Node parent)
    {
        var created = new Node("TimelapseCamera", parent).Add(new Camera { Target = target, KeepsFarMeshes = true, Enabled = false });
        created.CopyFrom(mainCamera);
        // Reaches past the draw distance but never falls short of the main camera: a draw distance
        // of 900 gives 1100, unless the main far clip is larger.
        created.FarClip = MathF.Max(mainCamera.FarClip, settings.TimelapseDrawDistance + FarClipMargin);
        return created;
    }

    /// <summary>
    /// A null viewer with zero distances is how Dispose withdraws the view.
    /// </summary>
    private void SetExtraViews(Camera? viewer, float drawDistance, float shadowDistance)
    {
        fieldManager?.SetExtraView(viewer, drawDistance, shadowDistance);
        cutPieceManager?.SetExtraView(viewer, drawDistance, shadowDistance);
    }

    private void LoadSpot()
    {
        var spot = CaptureFile.Read<CaptureTimelapseDataModel>(spotPath, $"[CaptureTimelapse] '{spotPath}' can't be read as a timelapse spot: ");
        if (spot?.Camera is null) return;

        var (position, rotation, fov) = CaptureManager.ToKeyframe(spot.Camera);
        camera.Node.SetPose(position, rotation);
        // A stored angle of zero or less is passed over, which keeps the one copied from the main
        // camera.
        if (fov > 0f) camera.FieldOfView = fov;
        (HasSpot, IsRunning) = (true, spot.IsRunning);
        if (IsRunning) Log.Info($"[CaptureTimelapse] Taking frames again from the spot in '{spotPath}', from frame {NextFrame}.");
    }

    private bool TrySaveSpot() => HasSpot && CaptureFile.TryWrite(spotPath, new CaptureTimelapseDataModel
    {
        Camera = CaptureManager.ToDataModel(new CaptureKeyframe(camera.Node.Position, camera.Node.Rotation, camera.FieldOfView)),
        IsRunning = IsRunning,
    });

    private void Camera_OnBeginDraw(Camera drawing)
    {
        // The event comes for other cameras too. A second begin before the end must not save
        // again, or the timelapse distances would be taken for the player's.
        if (drawing != camera || previousDistances is not null) return;

        previousDistances = (Quality.ShadowDistance, Quality.ShadowLimit, Quality.MistDistance);
        Quality.ShadowDistance = Quality.ShadowLimit = settings.TimelapseShadowDistance;
        // Mist is only ever raised: with a draw distance of 900, 300 becomes 900 and 1200 stays.
        Quality.MistDistance = MathF.Max(Quality.MistDistance, settings.TimelapseDrawDistance);
    }

    private void Camera_OnEndDraw(Camera drawn)
    {
        if (drawn == camera) RestoreDistances();
    }

    private void RestoreDistances()
    {
        if (previousDistances is { } previous) (Quality.ShadowDistance, Quality.ShadowLimit, Quality.MistDistance) = previous;
        previousDistances = null;
    }
}
