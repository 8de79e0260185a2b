namespace Lusoveld.Engine.UI;

/// <summary>A line of glyphs. <c>Top</c> counts down from the top of the text; the width leaves trailing blanks out.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Top, float Height, float FontSize)
{
    // Letters look centred in a line when their baseline lies this many ems below its middle.
    private const float BaselineDrop = 0.35f;

    public float Baseline => Top + Height / 2f + FontSize * BaselineDrop;
}
