using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lusoveld.Core.GameState;

/// <summary>Writes floats so that they read back exactly and still look like floats: 2.0, not 2.</summary>
sealed class SaveFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.TokenType == JsonTokenType.String ? float.Parse(reader.GetString()!, CultureInfo.InvariantCulture) : reader.GetSingle();

        // Let in, NaN or infinity would spread to whatever is worked out from it, and into every later save.
        return float.IsFinite(value) ? value : 0f;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);

        // JSON has no number for infinity or NaN, and one stray value must not cost the whole save.
        if (float.IsFinite(value))
            writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0", skipInputValidation: true);
        else
            writer.WriteStringValue(text);
    }
}
