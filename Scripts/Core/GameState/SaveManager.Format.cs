using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lusoveld.Core.GameState;

// The file: a random 16-byte vector, then the profile as indented UTF-8 JSON with a byte-order mark, under AES-256-CBC.
public static partial class SaveManager
{
    private const int TextBufferSize = 16384;

    private static readonly JsonSerializerOptions SerializationSettings = new()
    {
        WriteIndented = true,
        DefaultBufferSize = TextBufferSize,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        Converters = { new SaveFloatConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsOverNulls } },
    };

    /// <summary>The bytes that a save file of this profile would hold.</summary>
    public static byte[] Serialize(ProfileDataModel profile)
    {
        using var bytes = new MemoryStream();
        Write(bytes, profile);
        return bytes.ToArray();
    }

    private static void Write(Stream destination, ProfileDataModel profile)
    {
        using var plaintext = SaveEncryption.Encrypt(destination);
        plaintext.Write(Encoding.UTF8.Preamble);
        JsonSerializer.Serialize(plaintext, profile, SerializationSettings);
    }

    private static ProfileDataModel? Deserialize(byte[] file)
    {
        ReadOnlySpan<byte> json = SaveEncryption.Decrypt(file);
        if (json.StartsWith(Encoding.UTF8.Preamble))
            json = json[Encoding.UTF8.Preamble.Length..];
        return JsonSerializer.Deserialize<ProfileDataModel>(json, SerializationSettings);
    }

    /// <summary>A member that is declared never to be null keeps its default when the file says null, so its readers can rely on it.</summary>
    private static void KeepDefaultsOverNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set }) continue;

            member.Set = (record, value) =>
            {
                if (value != null) set(record, value);
            };
        }
    }

    /// <summary>A deep copy of all but the run, which is large and never changes once handed over.</summary>
    private static ProfileDataModel CopyWithoutRun(ProfileDataModel source)
    {
        var run = source.Run;
        source.Run = null;
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(source, SerializationSettings);
            return JsonSerializer.Deserialize<ProfileDataModel>(json, SerializationSettings)!;
        }
        finally
        {
            source.Run = run;
        }
    }

    private static class SaveEncryption
    {
        private const int VectorSize = 16;

        public static byte[] Key { get; set; } = [];

        /// <summary>Starts the file with a fresh vector. Closing the returned stream writes the last block and leaves the file open.</summary>
        public static CryptoStream Encrypt(Stream file)
        {
            using var cipher = CreateCipher();
            file.Write(cipher.IV);
            return new CryptoStream(file, cipher.CreateEncryptor(), CryptoStreamMode.Write, leaveOpen: true);
        }

        public static byte[] Decrypt(ReadOnlySpan<byte> file)
        {
            if (file.Length <= VectorSize) throw new CryptographicException("The file is too short.");

            using var cipher = CreateCipher();
            return cipher.DecryptCbc(file[VectorSize..], file[..VectorSize]);
        }

        private static Aes CreateCipher()
        {
            var cipher = Aes.Create();
            cipher.Key = Key;
            return cipher;
        }
    }
}
