using Lusoveld.Engine.Rendering;

namespace Lusoveld.Look;

/// <summary>What the forest and its fog may spend at each of the engine's quality levels.</summary>
public sealed class RenderQualitySettings : Asset
{
    /// <summary>In the order of the levels.</summary>
    internal Entry[] entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    public bool TryGetEntry(int qualityLevel, out Entry entry)
    {
        var exists = qualityLevel >= 0 && qualityLevel < entries.Length;
        entry = exists ? entries[qualityLevel] : default;
        return exists;
    }

    public bool TryGetCurrent(out Entry entry) => TryGetEntry(Quality.Level, out entry);

    /// <param name="MaxDrawDistance">Metres within which stalks are drawn.</param>
    public readonly record struct Entry(string Label, float MaxDrawDistance, bool CastLeafShadows, float FogDownscaling);
}
