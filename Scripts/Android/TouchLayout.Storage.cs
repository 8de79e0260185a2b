/*
 * Keeps the live arrangement as JSON in the preferences and reads it back over the defaults. Load
 * relies on the constructor having filled the live controls first, because a control that it
 * rejects keeps what is already there.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Android;

public sealed partial class TouchLayout
{
    public const string PrefKey = "Lusoveld.TouchLayout.v1";

    /// <summary>
    /// Control holds its data in fields, which the serializer skips by default. Named literals let
    /// a NaN be parsed, so that Load can reject one control instead of losing the whole layout.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private void Load()
    {
        if (Read() is not { Controls: { Length: ControlCount } controls } saved) return;

        // A save without this value reads as false and so keeps plain density sizing.
        liveUsesCompactSizing = saved.UseCompactSizing;
        liveIsDefault = false;
        for (var i = 0; i < ControlCount; i++)
        {
            var (center, scale) = (controls[i].center, controls[i].scale);
            if (!float.IsFinite(center.X) || !float.IsFinite(center.Y) || !float.IsFinite(scale) || scale <= 0f) continue;
            live[i] = new Control { center = Vector2.Clamp(center, Vector2.Zero, Vector2.One), scale = Scalar.Clamp(scale, MinScale, MaxScale) };
        }
    }

    private static SavedLayout? Read()
    {
        try
        {
            return Preferences.Get(PrefKey) is { Length: > 0 } json ? JsonSerializer.Deserialize<SavedLayout>(json, Format) : null;
        }
        catch (JsonException failure)
        {
            Log.Warning($"[Lusoveld Touch] Could not read saved layout. {failure.Message}");
            return null;
        }
    }

    private void Store()
    {
        Preferences.Set(PrefKey, JsonSerializer.Serialize(new SavedLayout(live, liveUsesCompactSizing), Format));
        Preferences.Flush();
    }

    private sealed record SavedLayout(Control[]? Controls, bool UseCompactSizing);
}
