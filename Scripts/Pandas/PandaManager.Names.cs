namespace Lusoveld.Pandas;

public sealed partial class PandaManager
{
    /// <summary>The panda waits until it is answered by <see cref="Rename"/> or <see cref="CancelRename"/>.</summary>
    public event Action<PandaController>? OnRenameRequested;

    public event Action<PandaController>? OnPandaRenamed;

    public bool CanRename => renameAction != null && OnRenameRequested != null;

    public void RequestRename(PandaController? panda)
    {
        if (!isInitialized || !panda.Exists() || !CanRename || !panda.Brain.CanBePetted) return;

        HoldForPlayer(panda, isHeld: true);
        OnRenameRequested?.Invoke(panda);
    }

    public void CancelRename(PandaController? panda) => panda?.Brain.IsWaitingForPlayer = false;

    /// <summary>A blank text gives it back the name it came with.</summary>
    public void Rename(PandaController? panda, string? text)
    {
        if (panda is null) return;

        CancelRename(panda);
        var (name, oldName) = (CleanName(text), panda.PandaName);
        panda.SetCustomName(name == panda.GeneratedName ? null : name);
        if (panda.PandaName == oldName) return;

        OnPandaRenamed?.Invoke(panda);
        Pet(panda);
    }

    /// <summary>Drops control characters, trims, and cuts to the longest name without splitting a surrogate pair.</summary>
    public string CleanName(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "";

        var name = string.Concat(text.Where(unit => !char.IsControl(unit))).Trim();
        var limit = settings.MaxNameLength;
        return name.Length <= limit ? name : name[..(char.IsHighSurrogate(name[limit - 1]) ? limit - 1 : limit)].TrimEnd();
    }

    /// <summary>One that no panda goes by, if there is any.</summary>
    public string GetRandomName(PandaController panda) =>
        nameSettings is { Count: > 0 } names ? FindFreeName(names, Rng.Range(0, names.Count), other => other.PandaName) : panda.PandaName;

    private void AssignName(PandaController panda)
    {
        if (nameSettings is { Count: > 0 } names)
            panda.SetGeneratedName(FindFreeName(names, (int)((uint)panda.VariationSeed % (uint)names.Count), other => other.GeneratedName));
    }

    private string FindFreeName(PandaNameSettings names, int start, Func<PandaController, string> nameOf) =>
        Enumerable.Range(start, names.Count).Select(index => names.GetName(index % names.Count))
            .FirstOrDefault(name => !string.IsNullOrEmpty(name) && !pandas.Select(nameOf).Contains(name), names.GetName(start));
}
