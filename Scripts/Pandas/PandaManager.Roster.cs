/*
 * Keeps the one list of pandas that take part in the run, from which freed counts, carried totals
 * and saved records are read. At the start, slot pandas are enrolled first and then the bonus
 * pandas that have a saved record, each set up, named and appended by the same routine. A panda
 * leaves its stuck state by one of two ways: a live rescue or grant greets it with a sound and an
 * event, while a saved one is put back to work silently. Both ways go through the same counting
 * step, so the freed count is rebuilt on loading.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Run;

namespace Lusoveld.Pandas;

public sealed partial class PandaManager
{
    /// <summary>How far around a freed panda its bindings may have been in the way.</summary>
    private const float BindingsRadius = 3f;

    private readonly List<PandaController> pandas = [];

    /// <summary>A panda was freed or granted.</summary>
    public event Action<PandaController>? OnPandaRescued;

    /// <summary>Pandas freed or granted in this run.</summary>
    public int RescuedCount { get; set; }

    /// <summary>Those found in the forest come first in the roster; bonus pandas follow.</summary>
    public int SlotPandaCount { get; private set; }

    public int PandaCount => pandas.Count;

    public PandaController GetPanda(int index) => pandas[index];

    public int GetRescuedSlotPandaCount()
    {
        var count = 0;
        // Relies on slot pandas filling the front of the list; a bonus panda enrolled before them
        // would be counted in their place.
        for (var i = 0; i < SlotPandaCount; i++) count += pandas[i].Brain.IsRescued ? 1 : 0;
        return count;
    }

    public int GetCarriedTotal()
    {
        var total = 0;
        foreach (var panda in pandas) total += panda.Brain.IsRescued ? panda.Carried : 0;
        return total;
    }

    /// <summary>Empties every bundle, and lists where the pandas that had one stand.</summary>
    public void TakeAllCarried(List<Vector3> positions)
    {
        positions.Clear();
        foreach (var panda in pandas)
        {
            if (!panda.Brain.IsRescued || panda.Carried == 0) continue;

            positions.Add(panda.Node.Position);
            panda.SetCarried(0);
        }
    }

    public void Rescue(PandaController? panda)
    {
        // The check for an already freed panda keeps a second call from counting and greeting it
        // twice.
        if (!isInitialized || panda is null || !pandas.Contains(panda) || panda.Brain.IsRescued) return;

        // Its bindings go, and with them what they left no room round.
        grid.ForgetProps(panda.Node.Position, BindingsRadius);
        // The whole set goes, not just the stalks nearby, since it holds ids without places.
        // Stalks that are still cramped are tested again and put back by later searches.
        crampedStalks.Clear();
        Welcome(panda);
    }

    /// <summary>Brings the next bonus panda to a place; false when none is left.</summary>
    public bool TryGrantBonusPanda(Vector3 position)
    {
        if (!isInitialized) return false;

        foreach (var (id, panda) in bonusPandas)
        {
            // Pandas already in the roster are passed over, so repeated calls work through the
            // bonus list in its order.
            if (panda is null || string.IsNullOrEmpty(id) || pandas.Contains(panda)) continue;

            panda.Node.SetActive(true);
            if (!TryEnrol(panda, id, record: null)) continue;

            panda.Teleport(position, Rng.Range(0f, 360f));
            Welcome(panda);
            return true;
        }

        return false;
    }

    public void ContributeToGameState(GameDataModel state)
    {
        if (!isInitialized) return;

        // Stuck slot pandas are saved too, but a bonus panda not yet granted is not in the list
        // and so gets no record. Records are appended, and loading takes the first that matches an
        // id, so the state passed in should not already hold this run's pandas.
        state.Pandas.Pandas.AddRange(pandas.Select(panda => new PandaDataModel
        {
            SlotId = panda.SlotId,
            IsRescued = panda.Brain.IsRescued,
            PositionX = panda.Node.Position.X,
            PositionY = panda.Node.Position.Y,
            PositionZ = panda.Node.Position.Z,
            Yaw = panda.Node.Rotation.EulerAngles.Y,
            CarriedCount = panda.Carried,
            VariationSeed = panda.VariationSeed,
            CustomName = panda.CustomName,
        }));
    }

    private void CollectRoster()
    {
        List<SpawnSlotComponent> slots = [];
        runManager.GetActiveSlots(ESpawnSlotType.Panda, slots);
        foreach (var slot in slots) CollectSlotPanda(slot);
        SlotPandaCount = pandas.Count;

        foreach (var (id, panda) in bonusPandas)
        {
            var record = string.IsNullOrEmpty(id) ? null : FindRecord(id);
            // Having a record is what marks a bonus panda as granted; the others are switched off
            // until a grant switches them on.
            panda?.Node.SetActive(record != null);
            if (panda != null && record != null && TryEnrol(panda, id, record)) RestoreFreed(panda, record);
        }
    }

    private void CollectSlotPanda(SpawnSlotComponent slot)
    {
        if (slot.Content?.GetInChildren<PandaController>(includeInactive: true) is not { } panda)
        {
            Log.Error($"[PandaManager] Panda slot '{slot.Node.Name}' has no panda in its content. Run Lusoveld/Setup/Pandas/Build Pandas.");
            return;
        }

        var record = FindRecord(slot.SlotId);
        if (!TryEnrol(panda, slot.SlotId, record)) return;

        if (record is { IsRescued: true })
        {
            slot.Content.GetInChildren<PandaRescueComponent>(includeInactive: true)?.SetRescued();
            RestoreFreed(panda, record);
        }
        else
        {
            panda.Teleport(panda.Node.Position, panda.Node.Rotation.EulerAngles.Y);
            panda.Brain.StartStuck();
        }
    }

    private PandaDataModel? FindRecord(string id) => gameContext.GameState.Pandas?.Pandas?.Find(record => record?.SlotId == id);

    /// <summary>The same run seed always gives the same slot the same looks and name.</summary>
    private bool TryEnrol(PandaController panda, string id, PandaDataModel? record)
    {
        // The ?? binds more loosely than the ^, so a saved seed is used as it is, and only without
        // one are run seed and id hash combined.
        panda.Initialize(gameContext, this, settings, id, record?.VariationSeed ?? runManager.Seed ^ RunSeed.GetStableHash(id));
        if (!panda.IsInitialized) return false;

        // Named before it joins the list, so it is compared only with pandas enrolled earlier.
        // With 10 names, a seed of 23 starts at index 3 and moves on to 4 if that name is taken,
        // so the order of enrolment affects names.
        AssignName(panda);
        panda.SetCustomName(CleanName(record?.CustomName));
        pandas.Add(panda);
        return true;
    }

    private void RestoreFreed(PandaController panda, PandaDataModel record)
    {
        CountAsFreed(panda);
        // A saved place that yields no spot on the map puts the panda at the player's position
        // instead.
        panda.Teleport(SavedPlace.OnMap(new Vector3(record.PositionX, record.PositionY, record.PositionZ)) ?? PlayerPosition, record.Yaw);
        panda.SetCarried(record.CarriedCount);
        panda.Brain.StartWorking();
    }

    private void Welcome(PandaController panda)
    {
        // Tested before the count goes up: with a maximum of 8, the ninth panda is the first to
        // warn. It is still welcomed.
        if (RescuedCount >= settings.MaxPandas)
            Log.Warning($"[PandaManager] More pandas rescued than Max Pandas ({settings.MaxPandas}) on '{settings.Name}' allows for.");

        CountAsFreed(panda);
        panda.Brain.StartRescue();
        panda.PlaySound(settings.RescueChirpSound);
        OnPandaRescued?.Invoke(panda);
    }

    private void CountAsFreed(PandaController panda)
    {
        RescuedCount++;
        panda.Node.SetParent(pandasParent ?? Node, keepWorldPose: true);
    }
}
