/*
 * Poses two blade models around the camera and, on request, sweeps them across the view in
 * mirrored arcs that cut stalks. Swing freezes the sweep's origin and plane and opens the shared
 * pass; Tick then either circles the blades or advances the sweep by one slice. Each slice writes
 * arcFrom and arcTo, from which StrikeStalks picks the stalks to enqueue before the cutter
 * processes its queue. Results return through the pass's event, which CleanUp must detach.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Hut;
using Lusoveld.Player;

namespace Lusoveld.Katana;

/// <summary>
/// The two spirit katanas of the twin-blades blessing. They circle the player's head, and answer every swing with one
/// crossed sweep of their own in front of the camera.
/// </summary>
public sealed partial class SpiritBladeController
{
    /// <summary>
    /// AdvanceSweep mirrors by index: blade 0 takes the left, any other the right, so a third blade
    /// would double the second.
    /// </summary>
    private const int BladeCount = 2;

    /// <summary>Degrees to its own side at which a blade begins its sweep; it ends a little past the middle.</summary>
    private const float ArcStart = 100f, ArcEnd = -15f;

    /// <summary>Metres from a blade's grip to its tip, which is at the sweep's reach.</summary>
    private const float BladeLength = 1f;

    private const float SweepDrop = 0.35f;
    private const float OrbitDrop = 0.45f;
    private const float OrbitRadius = 0.85f;

    /// <summary>Metres beyond the reach within which stalks and props are looked for, since stalks lean.</summary>
    private const float SearchMargin = 1f;

    private readonly IGameContext context;
    private readonly PlayerKatanaModule katana;
    private readonly FrogHeroSettings? settings;
    private readonly Node[] models = new Node[BladeCount];
    private readonly RibbonTrail?[] trails = new RibbonTrail?[BladeCount];
    /// <summary>
    /// Signed yaw in the sweep plane's frame, negative to the left. A blade moving left has arcFrom
    /// above arcTo, so readers must order the two.
    /// </summary>
    private readonly float[] arcFrom = new float[BladeCount];
    private readonly float[] arcTo = new float[BladeCount];
    private readonly CutPass pass = new();
    private Vector3 origin;
    private Quaternion plane = Quaternion.Identity;
    private float elapsed;
    private float orbit;
    private bool isSweeping;
    private bool isVisible;
    private bool hasPropsNear;

    public SpiritBladeController(IGameContext context, PlayerKatanaModule katana, Func<Node> bladeTemplate, FrogHeroSettings? settings)
    {
        (this.context, this.katana, this.settings) = (context, katana, settings);
        for (int i = 0; i < BladeCount; i++)
        {
            models[i] = Node.Build(bladeTemplate);
            models[i].Name = $"Spirit Katana {i + 1}";
            trails[i] = models[i].GetInChildren<RibbonTrail>(includeInactive: true);
            // Matches the initial isVisible; otherwise the first SetVisible(false) would return
            // early and leave the models showing.
            models[i].SetActive(false);
        }

        pass.OnStrikeResolved += OnStrikeResolved;
    }

    public event Action<StalkHandle>? OnStalkCut;

    private Node Eye => context.MainCamera!.Node;

    /// <summary>Starts a sweep, in place of any that is under way.</summary>
    public void Swing()
    {
        if (settings is null || katana.Cutter is not { CanCut: true } cutter)
            return;

        // Taken once, so the sweep stays where it began in the world even if the camera moves or
        // turns.
        origin = Eye.Position - Eye.Up * SweepDrop;
        plane = Eye.Rotation;
        elapsed = 0f;
        isSweeping = true;
        // A stalk is struck at most once a sweep, though both blades cross the middle.
        touched.Clear();
        // One check for the whole sweep: with no prop near, StrikeStalks skips its ray to each
        // stalk.
        hasPropsNear = PhysicsWorld.TouchesSphere(origin, settings.BladeReach + SearchMargin, settings.PropMask);

        pass.HitStopScale = settings.BladeHitStopScale;
        pass.TraumaScale = settings.BladeTraumaScale;
        pass.HighlightDuration = settings.BladeHighlightDuration;
        cutter.BeginPass(pass, katana.BoostedCutBudget * settings.BladeBudgetMultiplier);
        ClearTrails();
    }

    public void Tick(float delta, bool isActive)
    {
        SetVisible(isActive);
        if (!isActive)
        {
            // Strikes are refused until the next Swing begins the pass again; an interrupted sweep
            // does not resume.
            pass.Halt();
            isSweeping = false;
            return;
        }

        if (delta <= 0f || settings is null)
            return;

        // Advances during sweeps too, so the blades rejoin a circle that has kept turning.
        orbit += settings.OrbitDegreesPerSecond * delta;
        if (isSweeping)
            AdvanceSweep(settings, delta);
        else
            Circle();
    }

    public void CleanUp()
    {
        pass.Halt();
        pass.OnStrikeResolved -= OnStrikeResolved;
        foreach (Node model in models)
            model.Destroy();
    }

    private void SetVisible(bool visible)
    {
        // Tick calls this every time, and without the early return the trails would be cleared on
        // each call.
        if (visible == isVisible)
            return;

        isVisible = visible;
        foreach (Node model in models)
            model.SetActive(visible);
        ClearTrails();
    }

    private void ClearTrails()
    {
        foreach (RibbonTrail? trail in trails)
            trail?.Clear();
    }

    private void Circle()
    {
        for (int i = 0; i < BladeCount; i++)
        {
            // Spaces the blades evenly: at an orbit of 30 they stand at 30 and 210 degrees.
            Vector3 outward = Vector3.FromYaw(orbit + i * 360f / BladeCount);
            models[i].SetPose(Eye.Position + Vector3.Down * OrbitDrop + outward * OrbitRadius, Quaternion.LookRotation(outward));
        }
    }

    private void AdvanceSweep(FrogHeroSettings blessing, float delta)
    {
        float from = Scalar.Lerp(ArcStart, ArcEnd, elapsed / blessing.BladeSweepDuration);
        elapsed += delta;
        // The next slice starts where this one ends, so a long frame skips no angle. Halfway
        // through, the value is 100 - 115 * 0.5 = 42.5, which puts the blades at -42.5 and 42.5.
        float to = Scalar.Lerp(ArcStart, ArcEnd, elapsed / blessing.BladeSweepDuration);
        for (int i = 0; i < BladeCount; i++)
        {
            float side = i == 0 ? -1f : 1f;
            (arcFrom[i], arcTo[i]) = (side * from, side * to);
            Vector3 direction = plane * Vector3.FromYaw(arcTo[i]);
            models[i].SetPose(origin + direction * (blessing.BladeReach - BladeLength), Quaternion.LookRotation(direction, plane * Vector3.Up));
        }

        BladeCutter cutter = katana.Cutter!;
        StrikeStalks(cutter, blessing);
        // Set after the strikes, so the last slice still cuts, and before Process, so a Swing
        // called from a listener meanwhile is not overwritten.
        isSweeping = elapsed < blessing.BladeSweepDuration;
        cutter.Process();
    }

    private void OnStrikeResolved(CutStrike strike, ECutResult result)
    {
        // Trimmed stumps and refused stalks are not reported.
        if (result == ECutResult.Cut)
            OnStalkCut?.Invoke(strike.Stalk);
    }
}
