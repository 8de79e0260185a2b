namespace Lusoveld.Engine.UI;

/// <summary>What the tags in force make of a character. Without a colour it takes the label's.</summary>
internal readonly record struct TextStyle(Font? Font, bool IsBold, float Scale = 1f, Color? Color = null, float Alpha = 1f, float Indent = 0f)
{
    public Color Tint(Color label) => (Color ?? label) with { A = (Color?.A ?? 1f) * Alpha * label.A };
}
