/*
 * Groups actions into maps and turns the player's binding overrides into JSON and back. Saving
 * keeps the bindings that have an override, keyed by the action's full name and the binding's id;
 * loading clears the overrides and looks each stored pair up again. Maps, actions and bindings
 * must therefore exist before overrides are loaded.
 */
using System.Text.Json;

namespace Lusoveld.Engine.Input;

/// <summary>A game's action maps, and the player's overrides of their bindings.</summary>
public sealed class InputAsset
{
    private readonly List<ActionMap> maps = [];

    public InputAsset(string name)
    {
        Name = name;
        Inputs.Register(this);
    }

    public string Name { get; }

    public IEnumerable<InputAction> Actions => maps.SelectMany(map => map.Actions);

    public ActionMap AddMap(string name)
    {
        var map = new ActionMap(this, name);
        maps.Add(map);
        return map;
    }

    /// <summary>The action of a name such as "Player/Jump", or null.</summary>
    public InputAction? Find(string fullName) =>
        Actions.FirstOrDefault(action => action.FullName.Equals(fullName, StringComparison.OrdinalIgnoreCase));

    public void RemoveOverrides()
    {
        // Setting the path makes an enabled action look up its controls again, so bindings without
        // an override are passed over.
        foreach (var binding in Actions.SelectMany(action => action.Bindings).Where(binding => binding.OverridePath is not null))
            binding.OverridePath = null;
    }

    public string SaveOverrides()
    {
        var overrides =
            from action in Actions
            from binding in action.Bindings
            where binding.OverridePath is not null
            select new StoredOverride(action.FullName, binding.Id, binding.OverridePath);
        return JsonSerializer.Serialize(new StoredOverrides([.. overrides]), StoredOverrides.Format);
    }

    /// <summary>Replaces the overrides by stored ones. Entries for unknown bindings are skipped; a damaged text leaves the defaults.</summary>
    public void LoadOverrides(string json)
    {
        // A binding that the text doesn't mention thus returns to its default path.
        RemoveOverrides();
        try
        {
            // The whole text is parsed before the first override is set, so malformed JSON applies
            // none of its entries.
            foreach (var stored in JsonSerializer.Deserialize<StoredOverrides>(json, StoredOverrides.Format)?.Bindings ?? [])
            {
                if (stored?.Action is { } name && Find(name)?.Bindings.FirstOrDefault(binding => binding.Id == stored.Id) is { } match)
                    match.OverridePath = stored.Path;
            }
        }
        catch (JsonException exception)
        {
            Log.Warning($"[InputAsset] The stored bindings could not be read, so the defaults are used. {exception.Message}");
        }
    }

    private sealed record StoredOverride(string? Action, string? Id, string? Path, string Interactions = "", string Processors = "");

    private sealed record StoredOverrides(StoredOverride?[]? Bindings)
    {
        /// <summary>
        /// Saving and loading share these options, because property names must match in case. The
        /// relaxed encoder leaves the angle brackets of paths unescaped.
        /// </summary>
        public static readonly JsonSerializerOptions Format = new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
    }
}
