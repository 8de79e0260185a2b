namespace Lusoveld.MainMenu.Backdrop;

/// <summary>A figure of one or more strokes, drawn a little differently every time.</summary>
public abstract class MenuSlashSequence
{
    internal float weight = 1f;

    /// <summary>The relative chance of being picked; at 0 or less, none.</summary>
    public float Weight => weight;

    /// <summary>Appends the strokes.</summary>
    public abstract void Build(in MenuStage stage, List<MenuStroke> strokes);

    public static float Pick(Vector2 range) => Rng.Range(range.X, range.Y);

    protected static bool TossCoin() => Rng.Value < 0.5f;
}
