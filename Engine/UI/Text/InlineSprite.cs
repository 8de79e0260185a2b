namespace Lusoveld.Engine.UI;

/// <summary>A sprite set as a character: its height and the rise of its middle above the baseline, in ems.</summary>
internal sealed record InlineSprite(Sprite Sprite, float Height, float Rise)
{
    public float Width => Height * Sprite.Width / Sprite.Height;
}
