using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lusoveld.Core.GameState;

/// <summary>Base64 of the bytes in use, just as an array of exactly those bytes is written, so that files read the same either way.</summary>
sealed class SavedBytesConverter : JsonConverter<SavedBytes>
{
    public override SavedBytes Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(reader.GetBytesFromBase64());

    public override void Write(Utf8JsonWriter writer, SavedBytes value, JsonSerializerOptions options) =>
        writer.WriteBase64StringValue(value.AsSpan());
}
