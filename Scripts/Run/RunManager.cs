/*
 * Holds the state of one run: its seed, map, time of day, katana skin, vows and whether it has
 * ended. Initialize reads the saved record, deals rewards and activates slots; PostInitialize then
 * changes the bamboo field, and CleanUp undoes the subscription and clears the lists.
 * ContributeToGameState writes the run back to a save. The isInitialized flag joins these steps:
 * without it, rewards cannot be claimed, the run cannot end, and saving passes on the slots of the
 * old record.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.GameState;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Vows;

namespace Lusoveld.Run;

/// <summary>The current run: what was chosen for it, what its seed put in the forest, its rewards and its end.</summary>
public sealed partial class RunManager : Component, IManager, IGameStateContributor
{
    internal EMap sceneMap;
    internal MapSettings? mapSettings;
    /// <summary>
    /// Can be null when not assigned, whatever its type says; Initialize checks it and stops before
    /// the run's slots and rewards are set up.
    /// </summary>
    internal RunSettings settings = null!;
    internal Node? slotsParent;
    internal Node? hutCenter;
    internal VowSettings? vowSettings;
    internal KatanaSkinSettings? katanaSkinSettings;

    private readonly List<EVow> vows = [];
    private IGameContext gameContext = null!;
    /// <summary>
    /// Set only after the slots are active, and cleared first in CleanUp.
    /// </summary>
    private bool isInitialized;

    public event Action? OnRunEnded;

    public int Seed { get; private set; }

    /// <summary>The map that the run's statistics count for; only a stray save makes it differ from <see cref="SceneMap"/>.</summary>
    public EMap Map { get; private set; }

    public EMap SceneMap => sceneMap;
    public ETimeOfDay TimeOfDay { get; private set; }
    public EKatanaSkin KatanaSkin { get; private set; }
    public IReadOnlyList<EVow> Vows => vows;

    /// <summary>The katana has been laid down at the grave.</summary>
    public bool IsRunEnded { get; private set; }

    /// <summary>The player went on playing after the ending.</summary>
    public bool IsRunContinued { get; private set; }

    public RunSettings? Settings => settings;
    public VowSettings? VowSettings => vowSettings;
    public KatanaSkinSettings? KatanaSkinSettings => katanaSkinSettings;
    public MapSettings? MapSettings => mapSettings;
    public Node? SlotsParent => slotsParent;

    private RunDataModel Record => gameContext.GameState.Run;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        Seed = Record.Seed;
        // The count serves as an index into the secret rewards, so a negative saved value is
        // raised to 0.
        SecretsFound = Math.Max(0, Record.SecretsFound);
        // A finished save loads as ended and continued at once, so neither EndRun nor ContinueRun
        // acts again.
        IsRunEnded = IsRunContinued = Record.IsFinished;
        // Map and set-up are read before the check below, so they hold even when the run has no
        // points of interest. ActivateSlots also needs the vows from ReadSetup.
        ReadMap();
        ReadSetup();

        if (settings == null || slotsParent == null)
        {
            Log.Error("[RunManager] Settings or Slots Parent is not assigned, so the run has no points of interest. " +
                "Run Lusoveld/Setup/Run/Build Run System.");
            return;
        }

        DealSecretLines();
        DealHutCosmetics();
        ActivateSlots(slotsParent);
        isInitialized = true;
        Log.Info($"[RunManager] Seed {Seed}, {TimeOfDay}, vows: {(vows.Count > 0 ? string.Join(", ", vows) : "none")}. " +
            $"{activeSlots.Count} of {allSlots.Count} spawn slots are active.");
    }

    public void PostInitialize()
    {
        if (!isInitialized) return;

        FindHutCosmetics();
        if (gameContext.BambooFieldManager is not { } forest) return;
        // The clearings are made before the golden stalks are selected, so that the selection
        // works on the field as this run leaves it.
        foreach (var slot in activeSlots) forest.RemoveStalksInCircle(slot.Node.Position, slot.Radius);
        PlaceGoldenStalks(forest);
    }

    public void CleanUp()
    {
        isInitialized = false;
        MapWording.SetSuffix(null);
        // The context is null if Initialize never ran. Removing a handler that was not added does
        // nothing, so a run without golden stalks needs no check.
        gameContext?.BambooFieldManager?.OnStalkCut -= HandleStalkCut;
        goldenStalks.Clear();
        cosmeticOrder.Clear();
        vows.Clear();
        allSlots.Clear();
        activeSlots.Clear();
        slotsByMarker.Clear();
    }

    public void ContributeToGameState(GameDataModel state)
    {
        var saved = state.Run;
        saved.Seed = Seed;
        saved.SecretsFound = SecretsFound;
        // IsRunContinued is not saved; Initialize derives it from this flag.
        saved.IsFinished = IsRunEnded;

        // The set-up goes back as it came, not as it was resolved.
        saved.Map = Record.Map;
        saved.TimeOfDay = Record.TimeOfDay;
        saved.KatanaSkin = Record.KatanaSkin;
        saved.Vows.AddRange(Record.Vows ?? []);

        // If Initialize stopped early, the earlier slot choice is written back unchanged, so one
        // failed start does not wipe it from the save.
        saved.HasSlots = isInitialized || Record.HasSlots;
        saved.ActiveSlotIds = isInitialized ? activeSlots.ConvertAll(slot => slot.SlotId) : [.. Record.ActiveSlotIds];
    }

    /// <summary>
    /// Reads the list that ReadSetup fills, so the answer is false before Initialize and after
    /// CleanUp.
    /// </summary>
    public bool IsVowActive(EVow vow) => vows.Contains(vow);

    /// <summary>Whether the vow is active and there are settings to say how hard it bites.</summary>
    public bool TryGetVow(EVow vow, [NotNullWhen(true)] out VowSettings? settings) => (settings = vowSettings) != null && IsVowActive(vow);

    /// <summary>
    /// False leaves the entry at its default; GetKatanaSound then returns the sound it was given.
    /// </summary>
    public bool TryGetKatanaSkin(out KatanaSkinSettings.Entry entry)
    {
        entry = default;
        return katanaSkinSettings != null && katanaSkinSettings.TryGetEntry(KatanaSkin, out entry);
    }

    /// <summary>The sound as the run's katana makes it: a wooden stick does not ring.</summary>
    public AudioEventPreset? GetKatanaSound(AudioEventPreset? sound) => TryGetKatanaSkin(out var skin) ? skin.GetSound(sound) : sound;

    public Vector3 GetHutPosition(Vector3 fallback) => hutCenter?.Position ?? fallback;

    public string GetRunSceneAddress()
    {
        if (!MapSettings.TryGetSceneAddress(mapSettings, Record.Map, out var address))
            Log.Error($"[RunManager] No scene for map '{Record.Map}'. Run Lusoveld/Setup/Run/Build Maps.");
        return address;
    }

    public void EndRun()
    {
        if (!isInitialized || IsRunEnded) return;

        // Set before the statistics and the event, so a listener that calls EndRun again returns
        // at once and the run is finalized once.
        IsRunEnded = true;
        gameContext.StatsManager?.FinalizeRun();
        Log.Info($"[RunManager] Seed {Seed}: the run has ended.");
        OnRunEnded?.Invoke();
    }

    public void ContinueRun()
    {
        // Needs an ended run, and works once for it.
        if (!IsRunEnded || IsRunContinued) return;

        IsRunContinued = true;
        Log.Info($"[RunManager] Seed {Seed}: playing on after the ending.");
    }

    private void ReadMap()
    {
        // A map name that cannot be parsed falls back to the scene's own map, which also avoids
        // the warning below.
        Map = MapSettings.TryParse(Record.Map, out var map) ? map : SceneMap;
        if (Map != SceneMap)
            Log.Warning($"[RunManager] This run is on {Map}, but this scene is {SceneMap}. Its stats and bests count for {Map}.");
        // The suffix is static state that outlives this manager. Null clears one left by an
        // earlier run, and CleanUp clears it again.
        MapWording.SetSuffix(mapSettings != null && mapSettings.TryGetEntry(Map, out var entry) ? entry.WordingSuffix : null);
    }

    private void ReadSetup()
    {
        // A missing or unknown name means Day.
        TimeOfDay = SavedNames.TryParse(Record.TimeOfDay, out ETimeOfDay timeOfDay) ? timeOfDay : ETimeOfDay.Day;
        VowNames.Parse(Record.Vows, vows);

        if (katanaSkinSettings != null)
        {
            // The result stays in this property: ContributeToGameState saves the recorded name,
            // not the resolved skin.
            KatanaSkin = katanaSkinSettings.ResolveChoice(SaveManager.Profile, Record.KatanaSkin);
        }
        else
        {
            Log.Error("[RunManager] Katana Skin Settings is not assigned, so the katana keeps its own look and no skin unlocks. " +
                "Run Lusoveld/Setup/Run/Build Katana Skins.");
        }

        if (vowSettings == null)
            Log.Error("[RunManager] Vow Settings is not assigned, so vows have no names and unlock nothing. Run Lusoveld/Setup/Run/Build Vows.");
    }
}
