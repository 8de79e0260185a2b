namespace Lusoveld.Engine.UI;

// TODO: fill in.
public sealed class Sprite(int width, int height, Color32[] pixels)
{
    public int Width => width;
    public int Height => height;
    public ReadOnlySpan<Color32> Pixels => pixels;
}
