using Lusoveld.Engine.UI;
using Ostrum.Extensions;

namespace Lusoveld.Minimap;

/// <summary>How the minimap is painted, and how near a place must be to appear on it.</summary>
public sealed class MinimapSettings : Asset
{
    internal float metersPerPixel = 1f;
    internal float stalkRadius = 2.5f;
    internal float fullCoverage = 0.7f;
    internal bool isSmooth = true;
    internal Color groundColor = new Color32(133, 128, 83);
    internal Color clearedColor = new Color32(223, 192, 132);
    internal Gradient bambooColor = new((0f, new Color32(113, 132, 76)), (1f, new Color32(72, 89, 53)));
    internal float defaultRevealRadius = 12f;
    internal float discoveryInterval = 0.25f;

    internal MinimapIconEntry[] icons =
    [
        new(EMinimapIcon.Hut, new Color(1f, 0.93f, 0.75f), 14f),
        new(EMinimapIcon.Shrine, new Color(0.95f, 0.3f, 0.25f), 12f),
        new(EMinimapIcon.Torii, new Color(0.9f, 0.45f, 0.2f), 12f),
        new(EMinimapIcon.Panda, Color.White, 12f),
        new(EMinimapIcon.Grave, new Color(0.75f, 0.75f, 0.8f), 14f),
        new(EMinimapIcon.Secret, new Color(0.7f, 0.4f, 0.95f), 12f),
    ];

    internal ImageMaterial? usedIconMaterial;
    internal Color usedIconTint = new(0.8f, 0.8f, 0.8f, 0.85f);
    internal float timelapseDuration = 20f;
    internal float timelapseMaxGap = 5f;

    public float MetersPerPixel => metersPerPixel;

    /// <summary>Metres around a stalk that it colours, fading to nothing.</summary>
    public float StalkRadius => stalkRadius;

    /// <summary>The summed coverage at which no ground shows through.</summary>
    public float FullCoverage => fullCoverage;

    /// <summary>The texture is filtered bilinearly instead of showing its pixels.</summary>
    public bool IsSmooth => isSmooth;

    public Color GroundColor => groundColor;
    public Color ClearedColor => clearedColor;

    /// <summary>Metres, for a marker that sets no radius of its own.</summary>
    public float DefaultRevealRadius => defaultRevealRadius;

    /// <summary>Seconds between two looks for nearby markers.</summary>
    public float DiscoveryInterval => discoveryInterval;

    public IReadOnlyList<MinimapIconEntry> Icons => icons;
    public ImageMaterial? UsedIconMaterial => usedIconMaterial;
    public Color UsedIconTint => usedIconTint;

    /// <summary>Seconds that the whole replay takes.</summary>
    public float TimelapseDuration => timelapseDuration;

    /// <summary>The longest pause between two clears, in seconds of play, that the replay keeps.</summary>
    public float TimelapseMaxGap => timelapseMaxGap;

    public Color GetBambooColor(float age) => bambooColor.Evaluate(age);

    public bool TryGetIcon(EMinimapIcon icon, out MinimapIconEntry entry) => icons.TryFind(icon, row => row.Icon, out entry);
}
