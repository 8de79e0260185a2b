using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Icons;

/// <summary>The small pictures of the HUD.</summary>
internal static class HudIcons
{
    /// <summary>A basket with three lengths standing in it: what is carried.</summary>
    public static readonly Sprite Basket = Brush.Icon(brush =>
    {
        brush.Line("M34 40 L27 17 M50 40 L51 9 M66 40 L74 20", 11f).Line("M16 51 H84", 8f).Fill("M21 59 H79 L71 90 Q50 95 29 90Z");
        brush.Erases = true;
        brush.Line("M22 75 H78 M40 58 L43 94 M60 58 L57 94", 3.5f);
    });

    /// <summary>A stored charge of the harvest wind.</summary>
    public static readonly Sprite Gust = Brush.Icon(Motifs.Gust);

    /// <summary>An even circle, to be filled like a clock.</summary>
    public static readonly Sprite Hoop = Brush.Icon(brush => brush.Line(Brush.Circle(50f, 50f, 44f), 6f), pixels: 200);

    /// <summary>A blot of ink for an icon to stand on.</summary>
    public static readonly Sprite Blot = Brush.Icon(brush => brush.Fill(Brush.Circle(50f, 50f, 46f), roughness: 1.1f));
}
