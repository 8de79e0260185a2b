/*
 * Settles which spawn slots are active in this run and answers queries about them. ActivateSlots
 * gathers the slots under a parent node, takes the active ones from the save or else from
 * SpawnSlotSelector, and then switches their content on or off. It also ages the bamboo around the
 * grave and maps markers to slots for the rewards that reveal them. The vows must be read before
 * it runs, since one of them removes the panda slots.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Hosting;
using Lusoveld.Vows;

namespace Lusoveld.Run;

// Which points of interest stand in this run's forest.
public sealed partial class RunManager
{
    private readonly List<SpawnSlotComponent> allSlots = [];
    private readonly List<SpawnSlotComponent> activeSlots = [];
    private readonly Dictionary<MinimapMarkerComponent, SpawnSlotComponent> slotsByMarker = [];

    /// <summary>In the order they were chosen.</summary>
    public IReadOnlyList<SpawnSlotComponent> ActiveSlots => activeSlots;

    /// <summary>
    /// Measured from Hut Center if assigned, else from the field's center, else from the origin.
    /// </summary>
    private Vector3 HutPosition => GetHutPosition(gameContext.BambooFieldManager?.FieldData?.Center ?? Vector3.Zero);

    /// <summary>
    /// Empties the caller's list first, so one list can be reused between calls.
    /// </summary>
    public int GetActiveSlots(ESpawnSlotType type, List<SpawnSlotComponent> results)
    {
        results.Clear();
        results.AddRange(activeSlots.Where(slot => slot.SlotType == type));
        return results.Count;
    }

    public int GetActiveSlotCount(ESpawnSlotType type) => activeSlots.Count(slot => slot.SlotType == type);

    public bool IsSlotActive(string slotId) => activeSlots.Exists(slot => slot.SlotId == slotId);

    /// <summary>The active slot whose content holds the marker.</summary>
    public bool TryGetSlot(MinimapMarkerComponent? marker, [NotNullWhen(true)] out SpawnSlotComponent? slot) =>
        (slot = marker == null ? null : slotsByMarker.GetValueOrDefault(marker)) != null;

    private void ActivateSlots(Node parent)
    {
        parent.CollectInChildren(allSlots, includeInactive: true);
        // A saved choice wins over the seed, so a resumed run keeps its places even if the scene
        // or settings would now lead to others.
        if (Record.HasSlots) RestoreSavedSlots();
        else ChooseSlotsFromSeed();

        // Goes through all slots, not just the active ones, so that content left on in the scene
        // is switched off.
        foreach (var slot in allSlots) slot.SetActive(activeSlots.Contains(slot));
        foreach (var slot in activeSlots)
        {
            if (slot.SlotType == ESpawnSlotType.Grave) AgeBambooAround(slot);
            // A slot without content or marker is still active, but TryGetSlot and the revealing
            // rewards cannot find it.
            if (slot.Content?.GetInChildren<MinimapMarkerComponent>(includeInactive: true) is { } marker) slotsByMarker[marker] = slot;
        }
    }

    private void RestoreSavedSlots()
    {
        foreach (var id in Record.ActiveSlotIds)
        {
            if (FindSlot(id) is { } slot)
            {
                // Saved order is kept, because it settles ties between equally near markers.
                activeSlots.Add(slot);
                continue;
            }
            Log.Warning($"[RunManager] The save's active slot {id} is not in the scene anymore; " +
                "that point of interest is gone from this run.");
        }
    }

    private void ChooseSlotsFromSeed()
    {
        var field = gameContext.BambooFieldManager?.Field;
        if (field == null) Log.Warning("[RunManager] The bamboo field isn't built, so slot ages are unknown and the grave can be anywhere.");
        if (hutCenter == null) Log.Warning("[RunManager] Hut Center is not assigned; directions are measured from the field's center.");

        List<SpawnSlotCandidate> candidates = [], chosen = [];
        List<string> warnings = [];
        SpawnSlotSelector.CollectCandidates(allSlots, field, candidates);
        SpawnSlotSelector.Select(Seed, settings, HutPosition, candidates, chosen, warnings);
        foreach (var warning in warnings) Log.Warning($"[RunManager] Seed {Seed}: {warning}");

        // The pandas are drawn even under the vow, so that it moves nothing else.
        if (IsVowActive(EVow.NoPandas)) chosen.RemoveAll(slot => slot.Type == ESpawnSlotType.Panda);
        // Candidates were collected from allSlots with their ids, so the lookup finds a slot for
        // each. The order of choice carries over to ActiveSlots and to the save.
        activeSlots.AddRange(chosen.Select(slot => FindSlot(slot.Id)!));
    }

    private SpawnSlotComponent? FindSlot(string id) => allSlots.Find(slot => slot.SlotId == id);

    private void AgeBambooAround(SpawnSlotComponent grave)
    {
        // A floor or radius of zero or less turns the ageing off.
        if (gameContext.BambooFieldManager is not { } forest || settings.GraveAgeFloor <= 0f || settings.GraveAgeRadius <= 0f) return;

        var aged = forest.RaiseAgeInCircle(
            grave.Node.Position, settings.GraveAgeRadius, settings.GraveAgeInnerRadius, settings.GraveAgeFloor);
        if (App.IsDevelopmentBuild) Log.Info($"[RunManager] Grave '{grave.Name}': {aged} stalks around it made older for the run.");
    }
}
