using Lusoveld.Engine.UI;
using Lusoveld.Maps;

namespace Lusoveld.Content.Icons;

/// <summary>The icons that many screens share.</summary>
internal static class CommonIcons
{
    /// <summary>Points right; mirror or turn it for the other ways.</summary>
    public static readonly Sprite Chevron = Brush.Icon(brush => brush.Stroke("M66 50 Q50 38 34 17 M66 50 Q50 62 34 83", 14f, 0f));

    public static readonly Sprite Tick = Brush.Icon(brush => brush.Line("M17 52 Q29 62 39 77", 14f).Stroke("M40 78 Q58 38 93 10", 16f));

    public static readonly Sprite Ring = Brush.Icon(brush => brush.Ring(50f, 50f, 40f, 10f));

    public static readonly Sprite Dot = Brush.Icon(brush => brush.Dot(50f, 50f, 45f), 64);

    public static readonly Sprite Lock = Brush.Icon(brush =>
    {
        brush.Line("M33 47 V33 C33 10 67 10 67 33 V47", 8f).Fill("M24 45 H76 Q81 45 81 51 V82 Q81 88 75 88 H25 Q19 88 19 82 V51 Q19 45 24 45Z");
        brush.Erases = true;
        brush.Dot(50f, 61f, 6.5f).Stroke("M50 62 V80", 6.5f, 0f);
    });

    /// <summary>A length of bamboo with a spray of leaves.</summary>
    public static readonly Sprite Bamboo = Brush.Icon(PaintBamboo);

    /// <summary>A maker's seal with bamboo cut out of it.</summary>
    public static readonly Sprite Seal = Brush.Icon(brush =>
    {
        brush.Fill("M14 6 H86 Q94 6 94 14 V86 Q94 94 86 94 H14 Q6 94 6 86 V14 Q6 6 14 6Z", 1.3f);
        brush.Erases = true;
        brush.Placed(50f, 50f, 0f, 0.76f, PaintBamboo);
    });

    /// <summary>A stem with its leaves in drooping pairs.</summary>
    private static readonly Sprite Nettle = Brush.Icon(brush => brush
        .Line("M50 92 V30", 7f)
        .Leaf("M48 62 Q26 54 8 78 M52 62 Q74 54 92 78", 19f)
        .Leaf("M48 38 Q32 26 15 40 M52 38 Q68 26 85 40 M50 32 V5", 15f));

    /// <summary>What is gathered and spent on a map.</summary>
    public static Sprite Currency(EMap map) => map == EMap.NettleField ? Nettle : Bamboo;

    private static void PaintBamboo(Brush brush) => brush
        .Line("M27 90 L30 71 M32 56 L35 39 M37 24 L39 11", 14f)
        .Leaf("M18 61 Q30 67 44 65 M23 29 Q35 35 49 33", 4.5f)
        .Leaf("M47 41 Q68 24 92 22 M48 44 Q72 44 92 58 M47 49 Q64 60 72 83", 12f);
}
