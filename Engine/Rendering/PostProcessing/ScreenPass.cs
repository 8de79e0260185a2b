namespace Lusoveld.Engine.Rendering;

/// <summary>
/// While enabled, runs a <c>screen</c> shader over each camera's picture before post-processing. An opaque material replaces the
/// picture; any other returns a premultiplied layer that is laid over it.
/// </summary>
public sealed class ScreenPass : Component
{
    public Material? Material { get; set; }

    /// <summary>Lower orders run first.</summary>
    public int Order { get; set; }

    /// <summary>A layer is drawn this many times smaller and enlarged along the depth's edges.</summary>
    public float Downscale { get; set; } = 1f;

    /// <summary>Asked for each camera every frame; null means all.</summary>
    public Func<Camera, bool>? AppliesTo { get; set; }

    internal static List<ScreenPass> Live { get; } = [];

    protected override void OnEnable()
    {
        Live.Insert(Live.Count(pass => pass.Order <= Order), this);
        if (Material is not null)
            Graphics.Prepare(new DrawCall(null, Material));
    }

    protected override void OnDisable() => Live.Remove(this);
}
