namespace Lusoveld.Engine.Rendering;

/// <summary>While enabled, draws a line around the joint silhouette of the opaque meshes at and below its node.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = new(1f, 0.95f, 0.8f, 1f);

    /// <summary>Pixels, in a picture 1080 high.</summary>
    public float Width { get; set; } = 3.5f;

    internal static LiveSet<Outline> Shown { get; } = new();

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
