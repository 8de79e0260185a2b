using System.Text.Json;
using System.Text.Json.Nodes;
using Lusoveld.Engine.Storage;

namespace Ostrum.GameSettings;

// Each group is one JSON object of its fields, under a preference key of its own.
public sealed partial class SettingsManager
{
    private static readonly JsonSerializerOptions FieldsOnly = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>The keys of the groups whose stored text could not be read, and which kept their defaults.</summary>
    private readonly HashSet<string> unreadGroups = [];

    private SettingsData Load()
    {
        var data = CreateDefaultData();
        for (var i = 0; i < data.Groups.Count; i++)
        {
            var group = data.Groups[i];
            if (!Preferences.Has(GetStorageKey(group))) continue;
            try
            {
                data.Groups[i] = Overwrite(group, Preferences.Get(GetStorageKey(group)));
            }
            catch (Exception failure)
            {
                unreadGroups.Add(group.Key);
                Log.Error($"SettingsManager: failed to load '{group.Key}', using defaults. {failure.Message}");
            }
        }
        return data;
    }

    /// <summary>Whether the group's member was read from storage, rather than being a default that nobody stored.</summary>
    internal bool IsStored(SettingsGroup group, string member) =>
        Preferences.Has(GetStorageKey(group)) && !unreadGroups.Contains(group.Key)
        && JsonNode.Parse(Preferences.Get(GetStorageKey(group))) is JsonObject members && members.ContainsKey(member);

    private void Store()
    {
        foreach (var group in Data.Groups) Store(group);
        Preferences.Flush();
    }

    private void Store(SettingsGroup group)
    {
        try
        {
            Preferences.Set(GetStorageKey(group), JsonSerializer.Serialize(group, group.GetType(), FieldsOnly));
        }
        catch (Exception failure)
        {
            Log.Error($"SettingsManager: failed to save '{group.Key}'. {failure.Message}");
        }
    }

    /// <summary>A new group, with the stored members laid over the defaults.</summary>
    private static SettingsGroup Overwrite(SettingsGroup defaults, string json)
    {
        var members = JsonSerializer.SerializeToNode(defaults, defaults.GetType(), FieldsOnly)!;
        foreach (var (name, value) in JsonNode.Parse(json)?.AsObject() ?? []) members[name] = value?.DeepClone();
        return (SettingsGroup)members.Deserialize(defaults.GetType(), FieldsOnly)!;
    }

    private string GetStorageKey(SettingsGroup group) => $"{storagePrefix}.{group.Key}";
}
