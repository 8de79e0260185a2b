/*
 * Turns standing stalks into fog in stages. SetStanding adds or takes away a cone in density,
 * UpdateTargets turns density into targetFog, Tick moves fog towards it and writes the alpha, and
 * ApplyIfDirty uploads the texture. The pixel arrays share the index x + y * width. The pending
 * area limits the pixels that Tick visits, and isDirty records that the texture needs an upload.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Fog;

/// <summary>A picture of the field whose alpha is the fog, which follows the density of standing stalks. Row 0 is the smallest z.</summary>
public sealed class ForestFogMask : IDisposable
{
    private const int MaxTextureSize = 1024;
    private const float MinRadiusInPixels = 1f;
    private const float MinExtent = 0.001f;

    private readonly ForestFogSettings settings;
    private readonly int width;
    private readonly int height;
    private readonly float radiusInPixels;
    private readonly bool isBorderFogged;
    /// <summary>
    /// The fog for the greatest possible density. Edge pixels hold it when the field has an ancient
    /// band.
    /// </summary>
    private readonly float borderFog;

    /// <summary>Makes one stalk's cone add up to one stalk to the square metre.</summary>
    private readonly float weightScale;
    private readonly Vector2[] stalkPixels;
    private readonly bool[] isStanding;
    private readonly float[] density;
    private readonly float[] targetFog;
    private readonly float[] fog;

    /// <summary>The pixels that may still be fading.</summary>
    private Area? pending;
    private bool isDirty;
    private bool isBatching;

    private ForestFogMask(BambooField field, BambooFieldData data, ForestFogSettings settings)
    {
        this.settings = settings;
        Size = data.Size.AtHeight(0f);
        Center = data.Min.Flat + Size / 2f;
        (width, height) = (PixelsFor(Size.X), PixelsFor(Size.Z));
        // The minimum extent prevents a division by zero when the field has no size.
        var pixelsPerMetre = new Vector2(width, height) / Vector2.Max(data.Size, new Vector2(MinExtent));
        // With a radius of at least one pixel, a stalk inside the picture always reaches a pixel
        // centre, the nearest being at most about 0.71 pixels away. A thinner cone could fall
        // between centres and leave no fog.
        radiusInPixels = MathF.Max(MinRadiusInPixels, settings.StalkRadius * pixelsPerMetre.X);
        var radius = radiusInPixels / pixelsPerMetre.X;
        // A cone's volume is a third of its base times its height, so a height of 3 / (pi * r * r)
        // gives a volume of 1. For a radius of 2 m that is about 0.24. The radius is the one after
        // the clamp, so widened cones still add up to one stalk.
        weightScale = 3f / (MathF.PI * radius * radius);
        (isBorderFogged, borderFog) = (data.AncientBandWidth > 0f, settings.GetFog(float.MaxValue));

        (stalkPixels, isStanding) = (new Vector2[field.StalkCount], new bool[field.StalkCount]);
        // Indexed by stalk id, so ids must lie between 0 and StalkCount - 1.
        foreach (var stalk in field.Handles)
            stalkPixels[field.GetStalkId(stalk)] = (field.GetStalk(stalk).Position - data.Min).XZ * pixelsPerMetre;

        (density, targetFog, fog) = (new float[width * height], new float[width * height], new float[width * height]);
        Texture = new Texture("ForestFogMask", width, height, TextureFormat.Data);
        // Colour stays white from here on; Show changes only the alpha.
        Texture.Pixels.Fill(new Color32(255, 255, 255));
        UpdateTargets(Whole);
        Snap();

        // At 0.5 m to a pixel, 300 m takes 600 pixels. Beyond 1024 the pixels grow coarser
        // instead, which is why the scale above is taken from the final size and not from the
        // settings.
        int PixelsFor(float metres) => Math.Clamp(Scalar.CeilToInt(metres / settings.MetersPerPixel), 1, MaxTextureSize);
    }

    public Texture Texture { get; }
    public Vector3 Center { get; }
    public Vector3 Size { get; }

    private Area Whole => new(0, width - 1, 0, height - 1);

    public static ForestFogMask Create(BambooField field, BambooFieldData fieldData, ForestFogSettings settings)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(fieldData);
        ArgumentNullException.ThrowIfNull(settings);
        return new ForestFogMask(field, fieldData, settings);
    }

    public void SetStanding(int stalkId, bool standing)
    {
        // Without this check a repeated call would add or remove the same cone twice and leave the
        // density wrong for good.
        if (isStanding[stalkId] == standing) return;
        isStanding[stalkId] = standing;
        AddCone(stalkPixels[stalkId], standing ? weightScale : -weightScale);
    }

    /// <summary>Until <see cref="EndBatch"/>, stalks change only the density.</summary>
    public void BeginBatch() => isBatching = true;

    public void EndBatch()
    {
        isBatching = false;
        // AddCone widens pending during a batch too, so it covers every pixel the batch touched.
        if (pending is { } area) UpdateTargets(area);
    }

    /// <summary>Ends every fade at once.</summary>
    public void Snap()
    {
        // Marked dirty even if no alpha changed, which forces the next upload.
        for (var i = 0; i < fog.Length; i++) Show(i, targetFog[i]);
        (pending, isDirty) = (null, true);
    }

    /// <summary>Forgets every stalk; the fog fades from there.</summary>
    public void Clear()
    {
        Array.Clear(isStanding);
        Array.Clear(density);
        // An empty density still needs new targets, and any pixel may now have to fade, so the
        // whole picture becomes pending.
        UpdateTargets(Whole);
        pending = Whole;
    }

    public void Tick(float deltaTime)
    {
        if (pending is not { } area) return;

        // FadeTime is the time for a full change from 0 to 1. With 4 seconds, a change of 0.5
        // takes 2. A FadeTime of zero gives a step of 1, the whole range in one tick.
        var step = settings.FadeTime > 0f ? deltaTime / settings.FadeTime : 1f;
        var isFading = false;
        for (var y = area.MinY; y <= area.MaxY; y++)
        {
            for (var i = y * width + area.MinX; i <= y * width + area.MaxX; i++)
            {
                if (fog[i] == targetFog[i]) continue;
                Show(i, Scalar.MoveTowards(fog[i], targetFog[i], step));
                isFading |= fog[i] != targetFog[i];
            }
        }

        // The area never shrinks while anything in it fades; it is dropped whole once every pixel
        // has arrived.
        if (!isFading) pending = null;
    }

    public void ApplyIfDirty()
    {
        if (isDirty) Texture.Apply();
        isDirty = false;
    }

    public void Dispose() => Texture.Dispose();

    private void AddCone(Vector2 apex, float weight)
    {
        // The box around the cone, cut to the picture. An apex at x = 10.3 with a radius of 2
        // covers columns 8 to 12.
        var area = new Area(
            Math.Max(0, Scalar.FloorToInt(apex.X - radiusInPixels)), Math.Min(width - 1, Scalar.FloorToInt(apex.X + radiusInPixels)),
            Math.Max(0, Scalar.FloorToInt(apex.Y - radiusInPixels)), Math.Min(height - 1, Scalar.FloorToInt(apex.Y + radiusInPixels)));
        for (var y = area.MinY; y <= area.MaxY; y++)
        {
            for (var x = area.MinX; x <= area.MaxX; x++)
            {
                // Falls evenly from 1 at the apex to 0 at the radius, measured from the pixel's
                // centre. With a radius of 2, a centre 0.5 away gets 0.75. The box's corners lie
                // outside the circle and are skipped.
                var share = 1f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), apex) / radiusInPixels;
                if (share > 0f) density[x + y * width] += weight * share;
            }
        }

        if (!isBatching) UpdateTargets(area);
        pending = pending?.Including(area) ?? area;
    }

    private void UpdateTargets(Area area)
    {
        for (var y = area.MinY; y <= area.MaxY; y++)
        {
            for (var x = area.MinX; x <= area.MaxX; x++)
            {
                // Edge pixels ignore density, so cutting stalks beside a fogged border doesn't
                // thin it.
                var isBorder = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                targetFog[x + y * width] = isBorderFogged && isBorder ? borderFog : settings.GetFog(density[x + y * width]);
            }
        }
    }

    private void Show(int pixel, float amount)
    {
        fog[pixel] = amount;
        var alpha = (byte)Scalar.RoundToInt(Scalar.Clamp01(amount) * byte.MaxValue);
        // Compares the rounded byte, so a fade too small to change any alpha causes no upload.
        isDirty |= Texture.Pixels[pixel].A != alpha;
        Texture.Pixels[pixel].A = alpha;
    }

    /// <summary>A rectangle of pixels, both ends included.</summary>
    private readonly record struct Area(int MinX, int MaxX, int MinY, int MaxY)
    {
        public Area Including(Area other) =>
            new(Math.Min(MinX, other.MinX), Math.Max(MaxX, other.MaxX), Math.Min(MinY, other.MinY), Math.Max(MaxY, other.MaxY));
    }
}
