/*
 * Runs a small state machine that moves the katana between roaming, approaching, stroking and
 * pausing. Tick is the only driver: it runs the current state, lets the cutter process the queued
 * strikes, and then passes the resulting pose to the katana and ages its trail. When the sequence
 * timer has run out and cutting is allowed, TickRoam picks a weighted sequence, has it fill the
 * stroke list and starts the first approach. Position, velocity and rotation are shared by all
 * states, so each takes over where the last left off. CleanUp detaches the director from its pass
 * when it is no longer needed.
 */
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Katana;

namespace Lusoveld.MainMenu.Backdrop;

/// <summary>Flies the menu's katana: it roams the stage, and every few seconds performs a sequence of strokes that really cut.</summary>
public sealed partial class MenuKatanaDirector
{
    private const float RoamArriveDistance = 1.5f;
    private const float RoamTargetTime = 6f;

    /// <summary>How many times its cruising speed the katana may keep when it comes out of a stroke.</summary>
    private const float ExitSpeedShare = 2f;

    /// <summary>A squared length too short to give a direction.</summary>
    private const float Negligible = 0.0001f;

    private readonly MenuBackdropSettings settings;
    private readonly MenuKatana katana;
    private readonly BambooFieldManager fieldManager;
    /// <summary>
    /// May be null, in which case lines cut only standing stalks.
    /// </summary>
    private readonly CutPieceManager? cutPieceManager;
    private readonly BladeCutter cutter;

    // A menu neither stops time nor shakes its camera.
    private readonly CutPass pass = new() { HitStopScale = 0f, TraumaScale = 0f };
    private readonly List<MenuStroke> strokes = [];

    private EState state;
    private MenuStage stage;
    private bool hasStarted;
    private Vector3 position;
    /// <summary>
    /// Drives the motion only while roaming. Strokes record it so that the katana leaves them with
    /// momentum.
    /// </summary>
    private Vector3 velocity;
    private Quaternion rotation = Quaternion.Identity;
    /// <summary>
    /// Degrees about the blade's own length, kept within one turn.
    /// </summary>
    private float roll;
    private Vector3 roamTarget;
    private float roamTimer;
    private float sequenceTimer;
    private float pauseTimer;

    private MenuKatanaDirector(
        MenuBackdropSettings settings, MenuKatana katana, BambooFieldManager fieldManager, CutPieceManager? cutPieceManager, BladeCutter cutter)
    {
        this.settings = settings;
        this.katana = katana;
        this.fieldManager = fieldManager;
        this.cutPieceManager = cutPieceManager;
        this.cutter = cutter;
        pass.OnStrikeResolved += Pass_OnStrikeResolved;
    }

    private enum EState
    {
        Roam,
        Approach,
        Stroke,
        Pause,
    }

    public static MenuKatanaDirector Create(MenuBackdropSettings? settings, MenuKatana? katana,
        BambooFieldManager? fieldManager, CutPieceManager? cutPieceManager, BladeCutter? cutter) =>
        settings is null || katana is null || fieldManager is null || cutter is null
            ? throw new ArgumentNullException(nameof(settings), "MenuKatanaDirector needs settings, a katana, the field and a cutter.")
            : new MenuKatanaDirector(settings, katana, fieldManager, cutPieceManager, cutter);

    public void Tick(float deltaTime, in MenuStage currentStage, bool mayStartSequence)
    {
        // Without elapsed time nothing moves, and queued strikes wait too.
        if (deltaTime <= 0f) return;

        // Taken anew each tick, but strokes already built and the current roam target keep the
        // world positions they were given.
        stage = currentStage;
        // The starting pose is worked out from the stage, which is first known here.
        if (!hasStarted) Begin();

        switch (state)
        {
            case EState.Roam: TickRoam(deltaTime, mayStartSequence); break;
            case EState.Approach: TickApproach(deltaTime); break;
            case EState.Stroke: TickStroke(deltaTime); break;
            case EState.Pause: TickPause(deltaTime); break;
        }

        // Comes after the state's step, so strikes queued in this tick can be resolved in the same
        // frame.
        cutter.Process();
        katana.Move(position, rotation);
        katana.SetEmitting(state != EState.Roam);
        katana.Trail?.Tick(deltaTime, settings.TrailLifetime, settings.TrailColor, settings.TrailFlashDuration);
    }

    public void CleanUp()
    {
        pass.OnStrikeResolved -= Pass_OnStrikeResolved;
        pass.Halt();
    }

    private static float Pick(Vector2 range) => MenuSlashSequence.Pick(range);

    private void Begin()
    {
        hasStarted = true;
        position = stage.GetPoint(0.5f, (settings.RoamHeight.X + settings.RoamHeight.Y) / 2f, 0.5f);
        velocity = Vector3.Zero;
        rotation = Quaternion.LookRotation(stage.Right);
        BeginRoam();
    }

    private void BeginRoam()
    {
        state = EState.Roam;
        sequenceTimer = Pick(settings.SequenceInterval);
        // With a roam speed of 6, a 32 m/s dash is cut to 12 m/s, and Cruise then brings it down
        // gradually.
        velocity = velocity.ClampLength(ExitSpeedShare * settings.RoamSpeed);
        PickRoamTarget();
    }

    private void PickRoamTarget()
    {
        roamTarget = stage.GetPoint(Rng.Value, Pick(settings.RoamHeight), Rng.Value);
        // A time limit as well as a distance, so that the katana can't circle forever around a
        // target it fails to reach.
        roamTimer = RoamTargetTime;
    }

    private void TickRoam(float deltaTime, bool mayStartSequence)
    {
        roamTimer -= deltaTime;
        if (roamTimer <= 0f || Vector3.Distance(position, roamTarget) < RoamArriveDistance) PickRoamTarget();
        Cruise(deltaTime);

        sequenceTimer -= deltaTime;
        // The timer stays below zero while a sequence is not allowed, so one begins on the first
        // frame that permits it. Building comes last because it draws random numbers and replaces
        // the stroke list.
        if (sequenceTimer <= 0f && mayStartSequence && cutter.CanCut && TryBuildSequence())
        {
            strokeIndex = 0;
            BeginApproach();
        }
    }

    private void Cruise(float deltaTime)
    {
        var toTarget = roamTarget - position;
        var desired = toTarget.LengthSquared() > Negligible ? toTarget.Normalized * settings.RoamSpeed : Vector3.Zero;
        velocity = Vector3.MoveTowards(velocity, desired, settings.RoamAcceleration * deltaTime);
        position += velocity * deltaTime;
        roll = Scalar.Wrap(roll + settings.RoamRollSpeed * deltaTime, 360f);
        // A velocity close to zero gives no direction to look in, so the katana keeps its
        // rotation.
        if (velocity.LengthSquared() > Negligible)
        {
            TurnToward(Quaternion.LookRotation(velocity) * Quaternion.AngleAxis(roll, Vector3.Forward), settings.TurnSharpness, deltaTime);
        }
    }

    private void TurnToward(Quaternion target, float sharpness, float deltaTime) =>
        rotation = Quaternion.Slerp(rotation, target, Scalar.Approach(sharpness, deltaTime));

    private bool TryBuildSequence()
    {
        if (PickSequence() is not { } sequence) return false;

        // Build only appends, so the strokes of the last sequence would otherwise be performed
        // again.
        strokes.Clear();
        sequence.Build(stage, strokes);
        return strokes.Count > 0;
    }

    /// <summary>
    /// Draws a sequence in proportion to its weight. With weights 1, 1 and 2 and a random value of
    /// 0.6, 2.4 is left, then 1.4, 0.4 and -1.6, so the third is picked. Both loops must pass over
    /// the same entries, null or without a positive weight; if none remain, the result is null.
    /// </summary>
    private MenuSlashSequence? PickSequence()
    {
        var total = 0f;
        for (var i = 0; i < settings.SequenceCount; i++) total += MathF.Max(settings.GetSequence(i)?.Weight ?? 0f, 0f);

        // Should rounding leave something over at the end, the last candidate has it.
        var left = Rng.Value * total;
        MenuSlashSequence? picked = null;
        for (var i = 0; i < settings.SequenceCount; i++)
        {
            if (settings.GetSequence(i) is not { Weight: > 0f } candidate) continue;

            picked = candidate;
            left -= candidate.Weight;
            if (left <= 0f) break;
        }

        return picked;
    }

    private void Pass_OnStrikeResolved(CutStrike strike, ECutResult result)
    {
        // Only results that cut something light up the trail.
        if (result is ECutResult.Cut or ECutResult.Trimmed or ECutResult.Recut) katana.Trail?.AddFlash(settings.TrailCutFlash);
    }
}
