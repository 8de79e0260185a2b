/*
 * Runs the insects around the camera: PostInitialize builds the world, the swarms and the glow
 * lights, and UpdateAmount turns the graphics setting, the time of day and the rain into a share
 * for each swarm. OnFrame then copies the frame's data into the shared world, collects threats,
 * prewarms if asked and ticks the swarms; OnAfterFrame draws the result. PostInitialize needs the
 * context stored by Initialize, and nothing runs until it has succeeded. CleanUp undoes it and is
 * also called on destruction.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;
using Lusoveld.Look;
using Lusoveld.Water;
using Ostrum.GameSettings;

namespace Lusoveld.Insects;

/// <summary>Keeps a swarm of each kind of insect around the camera, as many as the setting, the time of day and the rain allow.</summary>
public sealed partial class InsectManager : Component, IManager
{
    private const string SetupHint = "Run Lusoveld/Setup/Atmosphere/Build Insects.";
    private const float BoundsMargin = 4f;
    private const uint RandomSeed = 0x9E3779B9;

    /// <summary>The change of the rain's intensity after which the shares are worked out again.</summary>
    private const float RainStep = 0.05f;

    private static readonly ShaderProperty TimeProperty = "_InsectTime";

    internal InsectSettings settings = null!;
    internal Texture? habitat;
    internal StreamWater? streamWater;
    internal float sizeMultiplier = 1f;

    private readonly List<InsectSwarm> swarms = [];
    /// <summary>
    /// Runs parallel to the swarms list: the same index gives the share last applied to that swarm.
    /// Both lists must be filled and cleared together.
    /// </summary>
    private readonly List<float> swarmShares = [];
    private IGameContext gameContext = null!;
    private InsectWorld world = null!;
    private InsectGlowLights? glowLights;

    /// <summary>The largest share of any swarm, rain aside; at 0 nothing is simulated or drawn.</summary>
    private float amountShare;
    /// <summary>
    /// The rain intensity that the present shares were worked out with, kept to tell when it has
    /// drifted far enough to redo them.
    /// </summary>
    private float appliedRain;
    /// <summary>
    /// Raised when a share grows, and acted on in a later OnFrame, because prewarming needs the
    /// camera position that FillWorld supplies.
    /// </summary>
    private bool needsPrewarm;
    private bool isInitialized;
    private Vector4 lure;
    private Vector2 lureRing;

    public InsectSettings? Settings => settings;
    public Texture? Habitat => habitat;
    public float SizeMultiplier => sizeMultiplier;
    public int ActiveCount => swarms.Sum(swarm => swarm.ActiveCount);

    internal IReadOnlyList<InsectSwarm> Swarms => swarms;

    /// <summary>
    /// Gate for the frame methods and for Scare. It fails before setup, after CleanUp, and while
    /// each swarm's share is 0 even without rain.
    /// </summary>
    private bool IsAlive => isInitialized && amountShare > 0f;
    private float Rain => gameContext.RainManager?.Intensity ?? 0f;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null) Log.Error($"[InsectManager] Settings is not assigned. {SetupHint}");
    }

    public void PostInitialize()
    {
        // On failure isInitialized stays false, so the frame methods and CleanUp return early and
        // never touch the missing world.
        if (settings is null || gameContext.BambooFieldManager is not { Field: not null, FieldData: { } data } fieldManager)
        {
            Log.Error("[InsectManager] The settings or the bamboo field is missing: there are no insects.");
            return;
        }

        world = new InsectWorld(settings, fieldManager, InsectHabitatMap.Create(habitat, data.Min, data.Size), streamWater, RandomSeed)
        {
            SizeMultiplier = sizeMultiplier,
        };
        CreateSwarms();
        if (settings.GlowLightCount > 0 && swarms.Exists(swarm => swarm.Glows)) glowLights = InsectGlowLights.Create(settings, Node);

        ListenForScares();
        SettingsManager.Instance?.OnSettingsChanged += HandleSettingsChanged;
        isInitialized = true;
        // Comes last because it walks the swarms made above. It raises their shares from 0, which
        // requests the first prewarm.
        UpdateAmount(allowsPrewarm: true);
    }

    public void CleanUp()
    {
        // Makes a second call harmless, as when the manager is cleaned up first and destroyed
        // later.
        if (!isInitialized) return;
        isInitialized = false;
        StopListeningForScares();
        SettingsManager.Instance?.OnSettingsChanged -= HandleSettingsChanged;
        foreach (var swarm in swarms) swarm.Dispose();
        swarms.Clear();
        swarmShares.Clear();
        glowLights?.Dispose();
        glowLights = null;
    }

    /// <summary>Draws glowing insects into a ring, given by its inner and outer radius, with a pull from 0 to 1.</summary>
    public void SetLure(Vector3 position, float pull, Vector2 ring) => (lure, lureRing) = (new Vector4(position, Scalar.Clamp01(pull)), ring);

    protected override void OnFrame()
    {
        if (!IsAlive) return;
        // The first test catches the end of rain: a drop from 0.03 to 0 is smaller than RainStep
        // and would otherwise leave the swarms slightly thinned. Prewarm is off, so insects come
        // back gradually after rain.
        if ((Rain <= 0f && appliedRain > 0f) || MathF.Abs(Rain - appliedRain) >= RainStep) UpdateAmount(allowsPrewarm: false);
        // While time stands still the swarms don't move, but OnAfterFrame goes on drawing them.
        if (Clock.DeltaTime <= 0f || gameContext.MainCamera is not { } camera) return;

        // The order matters: the threat search and the prewarm both read the camera position set
        // here.
        FillWorld(camera.Node);
        CollectThreats();
        if (needsPrewarm) Prewarm();

        // Each frame another swarm gets the first of the decisions.
        for (var i = 0; i < swarms.Count; i++)
        {
            // With three swarms, frame 7 ticks them in the order 1, 2, 0 and frame 8 in the order
            // 2, 0, 1, so no swarm stays first in line for the shared decision budget.
            var index = (world.Frame + i) % swarms.Count;
            swarms[index].Tick(world, swarmShares[index]);
        }
    }

    protected override void OnAfterFrame()
    {
        if (!IsAlive || gameContext.MainCamera is not { } camera) return;

        Shader.Globals.SetFloat(TimeProperty, Clock.Time);
        // The box is centred on the camera and reaches past the despawn radius on each side: 2 *
        // (36 + 4) = 80 m wide by default.
        foreach (var swarm in swarms) swarm.Render(null, camera.Node.Position, 2f * (settings.DespawnRadius + BoundsMargin));
        glowLights?.Tick(swarms, camera.Node.Position, Clock.Time, Clock.DeltaTime);
    }

    protected override void OnDestroy() => CleanUp();

    private void CreateSwarms()
    {
        for (var i = 0; i < settings.TypeCount; i++)
        {
            if (settings.GetTypeAt(i) is not { Mesh: not null, Material: not null } type)
            {
                Log.Error($"[InsectManager] Type #{i} of '{settings.Name}' has no mesh or no material and is left out. {SetupHint}");
            }
            else if (type.MaxCount > 0)
            {
                // Types left out leave no gap, so an index into swarms need not match the type's
                // index in the settings.
                swarms.Add(InsectSwarm.Create(type));
                swarmShares.Add(0f);
            }
        }
    }

    private void HandleSettingsChanged() => UpdateAmount(allowsPrewarm: true);

    private void UpdateAmount(bool allowsPrewarm)
    {
        var wanted = SettingsManager.Instance?.Data.Graphics.InsectAmount switch
        {
            InsectAmount.Off => 0f,
            InsectAmount.Medium => settings.MediumShare,
            _ => 1f,
        };
        // Without a time of day manager it counts as day: other insects get their full share and
        // nocturnal ones none.
        var dayShare = gameContext.TimeOfDayManager?.InsectShare ?? 1f;
        var nightShare = gameContext.TimeOfDayManager is { TimeOfDay: not ETimeOfDay.Day } ? 1f : 0f;
        (appliedRain, amountShare) = (Rain, 0f);

        for (var i = 0; i < swarms.Count; i++)
        {
            var dryShare = wanted * (swarms[i].Type.IsNocturnal ? nightShare : dayShare);
            // Rain blends towards the type's own rain share: with a dry share of 0.5, a RainShare
            // of 0.2 and rain at 0.5, the result is 0.5 * 0.6 = 0.3.
            var share = dryShare * Scalar.Lerp(1f, swarms[i].Type.RainShare, appliedRain);
            // Uses the dry share on purpose. If heavy rain could bring this to 0, OnFrame would
            // stop before its rain check and miss the end of the rain.
            amountShare = MathF.Max(amountShare, dryShare);
            // A dry share of 0 empties the swarm at once, whereas rain alone only lowers its
            // target count.
            if (dryShare <= 0f) swarms[i].Clear();
            if (Scalar.Approximately(share, swarmShares[i])) continue;

            // A smaller share needs no prewarm, since surplus insects leave through their own
            // decisions.
            needsPrewarm |= allowsPrewarm && share > swarmShares[i];
            swarmShares[i] = share;
        }

        // From here on OnAfterFrame returns before it ticks the lights, so they have to be put out
        // now.
        if (amountShare <= 0f) glowLights?.Clear();
    }

    private void FillWorld(Node camera)
    {
        (world.DeltaTime, world.Time, world.Frame) = (Clock.DeltaTime, Clock.Time, Clock.Frame);
        (world.CameraPosition, world.CameraForward) = (camera.Position, camera.Forward);
        (world.Sway, world.WindBoost) = (world.FieldManager.Sway, world.FieldManager.WindBoost);
        (world.DecisionBudget, world.Lure, world.LureRing) = (settings.DecisionsPerFrame, lure, lureRing);
    }

    private void Prewarm()
    {
        needsPrewarm = false;
        for (var i = 0; i < swarms.Count; i++)
        {
            if (swarmShares[i] > 0f) swarms[i].Prewarm(world, swarmShares[i]);
        }
    }
}
