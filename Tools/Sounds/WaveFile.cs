/*
 * Writes the header fields in their fixed order and then the samples, with sizes worked out
 * beforehand so nothing is patched afterwards.
 */
using System.Runtime.InteropServices;

namespace Lusoveld.Tools.Sounds;

/// <summary>Writes 16-bit PCM files.</summary>
internal static class WaveFile
{
    private const int FormatBytes = 16;
    /// <summary>
    /// Counts 4 bytes of WAVE, 8 + 16 of the format chunk and 8 of the data chunk's header.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const short Pcm = 1;

    public static void Write(string path, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write((short)channels);
        file.Write(sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        file.Write(sampleRate * channels * sizeof(short));
        file.Write((short)(channels * sizeof(short)));
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
