using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Minimap;

/// <summary>One picture of the forest from above. A change to a stalk repaints only the few pixels it reaches.</summary>
public sealed partial class MinimapTexture : IDisposable
{
    private const float MinCoverage = 0.0001f;

    private readonly Layout layout;
    private readonly float[] standingCoverage;
    private bool isDirty;

    private MinimapTexture(Layout layout)
    {
        this.layout = layout;
        standingCoverage = new float[layout.InitialCoverage.Length];
        Texture = new Texture("Minimap", layout.Width, layout.Height) { IsSmooth = layout.IsSmooth };
        Reset();
    }

    public Texture Texture { get; }

    public static MinimapTexture Create(BambooField field, BambooFieldData data, MinimapSettings settings)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(settings);
        return new MinimapTexture(new Layout(field, data, settings));
    }

    /// <summary>A second picture of the same forest, with every stalk standing.</summary>
    public MinimapTexture CreateSibling() => new(layout);

    /// <summary>From 0 to 1 along x and z.</summary>
    public Vector2 WorldToMap(Vector3 position) => layout.WorldToMap(position);

    public void ClearStalk(int stalkId) => ChangeStalk(stalkId, -1f);

    public void RestoreStalk(int stalkId) => ChangeStalk(stalkId, 1f);

    public void ChangeStalk(int stalkId, float amount)
    {
        layout.AddCone(standingCoverage, stalkId, amount);
        Repaint(layout.GetReach(stalkId));
    }

    /// <summary>Stands every stalk up again.</summary>
    public void Reset()
    {
        layout.InitialCoverage.CopyTo(standingCoverage, 0);
        Repaint((0, 0, layout.Width - 1, layout.Height - 1));
    }

    /// <summary>Sends the pixels on to be shown, if any have changed.</summary>
    public void ApplyIfDirty()
    {
        if (isDirty) Texture.Apply();
        isDirty = false;
    }

    public void Dispose() => Texture.Dispose();

    private void Repaint((int Left, int Bottom, int Right, int Top) area)
    {
        var pixels = Texture.Pixels;
        for (var y = area.Bottom; y <= area.Top; y++)
        {
            for (var pixel = y * layout.Width + area.Left; pixel <= y * layout.Width + area.Right; pixel++) pixels[pixel] = GetColor(pixel);
        }
        isDirty = true;
    }

    private Color32 GetColor(int pixel)
    {
        var initial = layout.InitialCoverage[pixel];
        if (initial <= MinCoverage) return layout.GroundColor;

        // Taking the cones away again leaves rounding dust, which must not tint a cleared pixel.
        var standing = standingCoverage[pixel] <= MinCoverage ? 0f : standingCoverage[pixel] / initial;
        return Blend(layout.GroundColor, Blend(layout.ClearedColor, layout.BambooColors[pixel], standing), layout.Densities[pixel]);
    }

    private static Color32 Blend(Color32 from, Color32 to, float t) => new(
        (byte)Scalar.Lerp(from.R, to.R, t),
        (byte)Scalar.Lerp(from.G, to.G, t),
        (byte)Scalar.Lerp(from.B, to.B, t),
        (byte)Scalar.Lerp(from.A, to.A, t));
}
