/*
 * Runs a small game session behind the main menu by starting the gameplay managers itself on a
 * GameContext with fresh game data. OnStart checks the references, starts the managers, then
 * builds the cutter and the director that works the katana. From then on OnFrame updates the sway,
 * regrows stalks that are due and ticks the director. Cuts reported by the field come back as
 * timed entries in pendingRegrowths, and their number decides whether the director may start
 * another sequence.
 */
using Lusoveld.Ambience;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Insects;
using Lusoveld.Katana;

namespace Lusoveld.MainMenu.Backdrop;

/// <summary>The small root of the grove behind the menu: it sways, a lone katana cuts it, and it grows back. Nothing is saved.</summary>
public sealed class MenuBackdropManager : Component
{
    internal MenuBackdropSettings? settings;
    internal Camera? backdropCamera;
    internal MenuCameraDrift? cameraDrift;
    internal MenuKatana? katana;

    /// <summary>On the ground, facing away from the camera.</summary>
    internal Node? stage;

    internal Vector3 stageSize = new(16f, 4f, 10f);
    internal BambooFieldManager? bambooFieldManager;
    internal CutPieceManager? cutPieceManager;
    internal VfxManager? vfxManager;
    internal InsectManager? insectManager;
    internal AmbienceManager? ambienceManager;
    internal KatanaSettings? katanaSettings;
    internal CutFeelSettings? cutFeelSettings;
    internal HitStopSettings? hitStopSettings;
    internal KatanaSkinSettings? katanaSkinSettings;

    private readonly List<IManager> managers = [];
    private readonly List<PendingRegrowth> pendingRegrowths = [];
    private GameContext? gameContext;
    private MenuKatanaDirector? director;
    /// <summary>
    /// Set as the last step of OnStart; OnFrame relies on it when it treats the nullable references
    /// as present.
    /// </summary>
    private bool isInitialized;

    public void SetKatanaSkin(EKatanaSkin skin)
    {
        if (katanaSkinSettings != null && katanaSkinSettings.TryGetEntry(skin, out var entry)) katana?.ApplySkin(entry);
    }

    /// <summary>
    /// The wavelength becomes radians per unit of length: a wavelength of 4 gives about 1.57.
    /// </summary>
    public StalkSway GetSway() => new(
        settings!.SwayAmount, settings.SwayPeriod, MathF.Tau / settings.SwayWavelength,
        Vector3.FromYaw(settings.SwayAngle).XZ, settings.SwaySide);

    public MenuStage GetStage()
    {
        // The stage's tilt is dropped so the axes lie level. If it points almost straight up or
        // down, too little is left to normalize, so world forward is used. The side axis is
        // forward turned a quarter: (0, 0, 1) gives (1, 0, 0).
        var flat = stage!.Forward.Flat;
        var forward = flat.LengthSquared() > 0.0001f ? flat.Normalized : Vector3.Forward;
        return new MenuStage(stage.Position, new Vector3(forward.Z, 0f, -forward.X), forward, stageSize);
    }

    protected override void OnStart()
    {
        if (settings is null || backdropCamera is null || katana is null || stage is null || bambooFieldManager is null
            || katanaSettings is null || cutFeelSettings is null || hitStopSettings is null)
        {
            Log.Error("[MenuBackdropManager] The settings, the camera, the katana, the stage, the field or a cutting asset is not assigned. "
                + "Run Lusoveld/Setup/UI/Build Main Menu Backdrop.");
            return;
        }

        // Stored before the managers start, because OnDestroy uses it to tell whether there is
        // anything to clean up, even when the field then fails to build.
        gameContext = CreateContext();
        StartManagers(gameContext);
        if (bambooFieldManager.Field is null)
        {
            Log.Error("[MenuBackdropManager] The menu's bamboo field could not be built, so there is no backdrop.");
            return;
        }

        bambooFieldManager.SetRegrowth(settings.GrowDuration, settings.GrowOvershoot);
        bambooFieldManager.OnStalkCut += BambooFieldManager_OnStalkCut;

        var cutter = BladeCutter.Create(katanaSettings, cutFeelSettings, hitStopSettings);
        cutter.Bind(gameContext, cameraModule: null);
        katana.Initialize();
        SetKatanaSkin(katanaSkinSettings?.ResolveChoice(SaveManager.Profile, SaveManager.Profile.LastRunSetup.KatanaSkin) ?? default);
        director = MenuKatanaDirector.Create(settings, katana, bambooFieldManager, cutPieceManager, cutter);
        cameraDrift?.Initialize(settings);
        isInitialized = true;
    }

    protected override void OnFrame()
    {
        if (!isInitialized) return;

        bambooFieldManager!.SetSway(GetSway());
        RegrowDueStalks(bambooFieldManager);
        // Only new sequences are held back; the director still ticks. With a share of 0.25 and 100
        // stalks, 25 pending regrowths still allow a start and 26 don't.
        var mayStartSequence = settings!.MaxCutShare * bambooFieldManager.Field!.StalkCount >= pendingRegrowths.Count;
        director!.Tick(Clock.DeltaTime, GetStage(), mayStartSequence);
    }

    protected override void OnDestroy()
    {
        if (gameContext is null) return;

        isInitialized = false;
        director?.CleanUp();
        bambooFieldManager?.OnStalkCut -= BambooFieldManager_OnStalkCut;
        // Runs in reverse of the starting order. A manager may already have been destroyed by now,
        // so its existence is checked first.
        for (var i = managers.Count - 1; i >= 0; i--)
        {
            if (((Component)managers[i]).Exists()) managers[i].CleanUp();
        }
    }

    private GameContext CreateContext() => new()
    {
        MainCamera = backdropCamera,
        BambooFieldManager = bambooFieldManager,
        CutPieceManager = cutPieceManager,
        VfxManager = vfxManager,
        InsectManager = insectManager,
        AmbienceManager = ambienceManager,
        GameState = new GameDataModel(),
        SessionStartTime = Clock.Time,
    };

    private void StartManagers(GameContext context)
    {
        IManager?[] inOrder = [bambooFieldManager, cutPieceManager, vfxManager, insectManager, ambienceManager];
        // Unassigned managers drop out here. The rest are all initialized before the first
        // PostInitialize, so that step can count on the others having been through Initialize.
        managers.AddRange(inOrder.OfType<IManager>());
        foreach (var manager in managers) manager.Initialize(context);
        foreach (var manager in managers) manager.PostInitialize();
    }

    private void BambooFieldManager_OnStalkCut(StalkHandle stalk) =>
        pendingRegrowths.Add(new PendingRegrowth(stalk, Clock.Time + MenuSlashSequence.Pick(settings!.RegrowDelay)));

    private void RegrowDueStalks(BambooFieldManager fieldManager)
    {
        // Runs backwards so that the entry moved into the gap has already been checked: with three
        // entries and the middle one due, the third lands at index 1 after its own turn at index
        // 2.
        for (var i = pendingRegrowths.Count - 1; i >= 0; i--)
        {
            var (stalk, time) = pendingRegrowths[i];
            if (Clock.Time < time) continue;

            // Order doesn't matter here, so the last entry fills the gap.
            pendingRegrowths[i] = pendingRegrowths[^1];
            pendingRegrowths.RemoveAt(pendingRegrowths.Count - 1);
            if (fieldManager.TryRegrowStalk(stalk)) fieldManager.AddWobble(stalk, Rng.InsideUnitCircle.Normalized * settings!.RegrowWobble);
        }
    }

    private readonly record struct PendingRegrowth(StalkHandle Stalk, float Time);
}
