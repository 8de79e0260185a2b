/*
 * Steps through the built strokes one at a time. BeginApproach loads and plans a stroke,
 * TickApproach flies to its entry, TickStroke advances it, and EndStroke either pauses before the
 * next or returns to roaming. The line and spin code supply the geometry and the hits, while the
 * current stroke, its index, its progress and its entry pose are shared.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Katana;

namespace Lusoveld.MainMenu.Backdrop;

// What lines and spins have in common: the flight to the stroke, its progress, and the pause after it.
public sealed partial class MenuKatanaDirector
{
    private const float MinStrokeDuration = 0.02f;

    private readonly List<StalkHandle> stalkBuffer = [];

    private MenuStroke stroke;
    private int strokeIndex;
    private float strokeProgress;
    private Vector3 entryPoint;
    private Quaternion entryRotation;

    private bool IsSpin => stroke.Kind == EMenuStroke.Spin;

    /// <summary>
    /// The floor keeps the divisions by this duration finite when a stroke is given no time at all.
    /// </summary>
    private float StrokeDuration => MathF.Max(stroke.Duration, MinStrokeDuration);

    /// <summary>
    /// A stable sort keeps targets at equal distances in the order they were collected, which on a
    /// line means stalks before pieces.
    /// </summary>
    private static void Sort(List<Hit> found) => found.SortStable(static (a, b) => a.Order.CompareTo(b.Order));

    private void BeginApproach()
    {
        if (strokeIndex >= strokes.Count)
        {
            BeginRoam();
            return;
        }

        stroke = strokes[strokeIndex];
        // Must come before the planning: a line that is too short calls EndStroke, which sets a
        // state of its own that has to last.
        state = EState.Approach;
        if (IsSpin) PlanSpin();
        else if (!TryPlanLine()) EndStroke();
    }

    private void TickApproach(float deltaTime)
    {
        TurnToward(entryRotation, settings.TurnSharpness, deltaTime);
        var toEntry = entryPoint - position;
        // At 18 m/s a frame of 0.02 s covers 0.36 m. Once the entry is no further than that, the
        // katana lands exactly on it rather than overshooting.
        if (settings.ApproachSpeed * deltaTime < toEntry.Length())
        {
            velocity = toEntry.Normalized * settings.ApproachSpeed;
            position += velocity * deltaTime;
            return;
        }

        position = entryPoint;
        BeginStroke();
    }

    private void BeginStroke()
    {
        (state, strokeProgress, lineAlong) = (EState.Stroke, 0f, 0f);
        pass.VolumeScale = settings.CutVolume;
        pass.HighlightDuration = settings.HighlightDuration;
        cutter.BeginPass(pass, float.PositiveInfinity);
        katana.Trail?.BeginStrip();
        AudioManager.Instance?.PlayEvent(settings.StrokeSound, position, 0, settings.CutVolume, 1f);
        if (IsSpin) CollectSpinHits();
    }

    private void TickStroke(float deltaTime)
    {
        // Strikes queued in this tick are processed only after it, at the end of Tick, so a stroke
        // that still hits something on its last step stays for at least one more frame.
        strokeProgress = MathF.Min(1f, strokeProgress + deltaTime / StrokeDuration);
        if (IsSpin) TickSpin();
        else TickLine(deltaTime);

        // The cutter resolves only so many strikes in a frame, and the blade waits for the last.
        if (strokeProgress >= 1f && pass.PendingCount == 0) EndStroke();
    }

    private void EndStroke()
    {
        // The last stroke's pause is not used, as roaming begins at once.
        if (++strokeIndex >= strokes.Count) BeginRoam();
        else (state, pauseTimer) = (EState.Pause, stroke.Pause);
    }

    private void TickPause(float deltaTime)
    {
        pauseTimer -= deltaTime;
        if (pauseTimer <= 0f) BeginApproach();
    }

    private void AddTrailSample(Vector3 inner, Vector3 outer) => katana.Trail?.AddSample(inner, outer, 1f);

    /// <summary>
    /// A stalk 10 m tall at its age may be cut up to 8.5 m when the share is 0.85.
    /// </summary>
    private float GetHighestCut(in BakedStalk stalk) => fieldManager.FieldData!.AgeSettings.GetHeight(stalk.Age) * settings.MaxCutHeightShare;

    /// <summary>
    /// Names no target: the callers add the stalk or the piece with a with expression.
    /// </summary>
    private CutStrike MakeStrike(Vector3 point, Vector3 planeNormal, Vector3 direction) =>
        new() { Point = point, PlaneNormal = planeNormal, Direction = direction, ReleaseVelocity = direction * settings.PiecePush };

    /// <param name="Order">Where the blade meets the target: metres along a line, radians into a spin.</param>
    private readonly record struct Hit(float Order, CutStrike Strike);
}
