/*
 * Draws the rain as a single instanced call without a mesh, six vertices to a drop. Create
 * prepares the material ahead of the first draw; Render then packs box, streak, wind and clock
 * into shader properties and submits the call for one camera. RainManager calls it while Intensity
 * is above 0 and supplies the clock, wind and surface map.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Weather;

/// <summary>Draws the falling rain in a box around the camera. There is no mesh: the shader makes each streak from its number.</summary>
public sealed class RainDrops
{
    /// <summary>Seconds after which the rain repeats, which keeps the shader's clock precise.</summary>
    private const float ClockPeriod = 1000f;
    private const int VerticesPerDrop = 6;

    private static readonly ShaderProperty Center = "_RainCenter";
    private static readonly ShaderProperty Box = "_RainBox";
    private static readonly ShaderProperty Streak = "_RainStreak";
    private static readonly ShaderProperty Fall = "_RainFall";
    private static readonly ShaderProperty Surface = "_RainSurface";
    private static readonly ShaderProperty SurfaceSize = "_RainSurfaceSize";

    private readonly RainSettings settings;
    private readonly DrawOverrides properties = new();

    private RainDrops(RainSettings settings)
    {
        this.settings = settings;
        if (settings.DropMaterial is { } material)
            Graphics.Prepare(new DrawCall(null, material) { CastsShadows = false, ReceivesShadows = false });
    }

    public static RainDrops Create(RainSettings settings) => new(settings);

    public void Render(Camera? camera, float dropCount, double clock, float windX, float windZ, float streakScale, RainSurfaceMap? surfaceMap)
    {
        // Rounded up, so that a fraction of a drop still gets an instance: 100.2 gives 101. The
        // shader receives the unrounded count as well.
        var instances = Math.Min(settings.MaxDrops, Scalar.CeilToInt(dropCount));
        if (camera is null || settings.DropMaterial is not { } material || instances < 1) return;

        var eye = camera.Node.Position;
        // Keeps a streak at least twice as long as it is wide, however small the scale: a width of
        // 0.008 gives a floor of 0.016.
        var length = MathF.Max(settings.DropLength * streakScale, 2f * settings.DropWidth);
        properties.SetVector(Center, new Vector4(eye, settings.BoxRadius));
        properties.SetVector(Box, new Vector4(settings.BoxHeight, settings.BoxDepth, settings.FallSpeed, settings.FallSpeedJitter));
        properties.SetVector(Streak, new Vector4(length, settings.DropWidth, settings.NearFade, dropCount));
        // The remainder is taken in double before the cast to float, so a large clock loses no
        // precision: 2500 seconds become 500 / 1000 = 0.5.
        properties.SetVector(Fall, new Vector4(windX, windZ, ClockPeriod, (float)(clock % ClockPeriod / ClockPeriod)));
        if (surfaceMap is not null)
        {
            properties.SetTexture(Surface, surfaceMap.Texture);
            properties.SetFloat(SurfaceSize, surfaceMap.Size);
        }

        // The box reaches BoxDepth below the eye. With a height of 16 and a depth of 5 its centre
        // lies 3 above the eye, and it spans from -5 to 11.
        var size = new Vector3(2f * settings.BoxRadius, settings.BoxHeight, 2f * settings.BoxRadius);
        Graphics.Draw(new DrawCall(null, material)
        {
            Overrides = properties,
            VertexCount = VerticesPerDrop,
            InstanceCount = instances,
            Camera = camera,
            Bounds = new Bounds(eye + Vector3.Up * (settings.BoxHeight / 2f - settings.BoxDepth), size),
            CastsShadows = false,
            ReceivesShadows = false,
        });
    }
}
