/*
 * Plays a camera path by turning elapsed time into a place along its keyframes and posing the
 * camera there. TryPlay refuses a path that is too short, copies the positions when they are out
 * of date, and shows the start at once. Tick then adds each frame's time until it returns false.
 * Position comes from a spline through the copied knots, rotation and field of view from the path
 * itself, all at the same knot.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Capture;

/// <summary>Moves a camera along a path.</summary>
public sealed class CapturePathPlayer
{
    private const int MinKeyframes = 2;

    private readonly CaptureSettings settings;
    private readonly Camera camera;
    private readonly List<Vector3> knots = [];
    private CapturePath? path;
    private int builtVersion = -1;
    private float time;

    private CapturePathPlayer(CaptureSettings settings, Camera camera) => (this.settings, this.camera) = (settings, camera);

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// A duration of 0 or less gives 0 instead of a division by zero.
    /// </summary>
    public float Progress => path is { Duration: > 0f } ? Scalar.Clamp01(time / path.Duration) : 0f;

    public static CapturePathPlayer Create(CaptureSettings settings, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(camera);
        return new CapturePathPlayer(settings, camera);
    }

    public static bool CanPlay(CapturePath candidate, [NotNullWhen(false)] out string? reason) =>
        (reason = candidate.Count < MinKeyframes ? $"A camera path needs at least {MinKeyframes} keyframes" : null) is null;

    public bool TryPlay(CapturePath newPath)
    {
        if (!CanPlay(newPath, out _)) return false;

        // Both tests are needed: two paths can share a version number, and one path can change
        // between plays.
        if (newPath != path || newPath.Version != builtVersion) BuildSpline(newPath);
        (path, time, IsPlaying) = (newPath, 0f, true);
        Apply(path);
        return true;
    }

    /// <summary>False once the path has ended.</summary>
    public bool Tick(float deltaTime)
    {
        if (!IsPlaying) return false;

        time += deltaTime;
        Apply(path!);
        // The pose is applied before this test, and Progress stops at 1, so a long last frame
        // still lands on the path's end.
        return IsPlaying = time < path!.Duration;
    }

    public void Stop() => IsPlaying = false;

    private void BuildSpline(CapturePath source)
    {
        knots.Clear();
        knots.AddRange(source.Keyframes.Select(keyframe => keyframe.Position));
        builtVersion = source.Version;
    }

    private void Apply(CapturePath played)
    {
        // With five keyframes, an eased 0.5 gives knot 2, the third keyframe. The clamp holds back
        // an ease curve that overshoots.
        var knot = Scalar.Clamp01(settings.PathEase.Evaluate(Progress)) * (played.Count - 1);
        played.Evaluate(knot, out var rotation, out var fov);
        camera.Node.SetPose(Spline.Through(knots, knot), rotation);
        camera.FieldOfView = fov;
    }
}
