namespace Lusoveld.Pandas;

/// <summary>How far one panda may differ from the next. A range runs from x to y.</summary>
public sealed class PandaLookSettings : Asset
{
    internal Color furTintA = Color.White;
    internal Color furTintB = new(0.93f, 0.88f, 0.8f);
    internal Vector2 sizeRange = new(0.92f, 1.08f);
    internal Vector2 earSizeRange = new(0.85f, 1.2f);

    public Color FurTintA => furTintA;
    public Color FurTintB => furTintB;
    public Vector2 SizeRange => sizeRange;
    public Vector2 EarSizeRange => earSizeRange;
}
