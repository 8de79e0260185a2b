using Lusoveld.Engine.Rendering;

namespace Lusoveld.Weather;

public sealed partial class RainManager
{
    private const float StreakSmoothing = 0.15f;
    private const float SplashLift = 0.02f;
    private const int MaxSplashesPerFrame = 32;

    private RainDrops drops = null!;
    private RainSurfaceMap? surfaceMap;
    private Vector2 windDirection;

    /// <summary>Game seconds for which drops have fallen.</summary>
    private double clock;

    /// <summary>Follows the time scale, so that streaks shrink to beads in slow motion.</summary>
    private float streakScale = 1f;
    private float splashCarry;

    protected override void OnAfterFrame()
    {
        if (!isInitialized || Wetness <= 0f && Intensity <= 0f || gameContext.MainCamera is not { } camera) return;

        // The map goes on following the camera while the world dries, so that what is under a roof stays dry wherever one walks.
        surfaceMap!.Tick(camera.Node.Position, settings.SurfaceRaycastsPerFrame);
        surfaceMap.ApplyIfDirty();
        Shader.Globals.SetTexture(SurfaceProperty, surfaceMap.Texture);
        Shader.Globals.SetVector(ShelterProperty, surfaceMap.Window);
        if (Intensity <= 0f) return;

        streakScale += (Scalar.Clamp01(Clock.TimeScale) - streakScale) * Scalar.Smoothing(StreakSmoothing, Clock.UnscaledDeltaTime);
        clock += Clock.DeltaTime;

        var wind = windDirection * (settings.WindDrift * (settings.WindStrengthBoost * lookAmount + 1f));
        drops.Render(camera, Intensity * settings.MaxDrops, clock, wind.X, wind.Y, streakScale, surfaceMap);
        EmitSplashes(camera, Clock.DeltaTime);
    }

    /// <summary>Spreads them evenly over the part of a ring around the camera that it can see.</summary>
    private void EmitSplashes(Camera camera, float deltaTime)
    {
        if (deltaTime <= 0f || splashSystem is null) return;

        splashCarry += settings.SplashRate * Intensity * deltaTime;
        var count = (int)splashCarry;
        splashCarry -= count;

        var halfWidth = MathF.Atan(MathF.Tan(camera.FieldOfView * Scalar.DegToRad / 2f) * camera.Aspect) * Scalar.RadToDeg;
        var halfAngle = halfWidth + settings.SplashViewMargin;
        var (near, far) = settings.SplashDistance;
        for (var i = 0; i < Math.Min(count, MaxSplashesPerFrame); i++)
        {
            var direction = Vector3.FromYaw(camera.Node.Forward.Yaw + RandomBetween((-halfAngle, halfAngle)));
            var point = camera.Node.Position + direction * MathF.Sqrt(RandomBetween((near * near, far * far)));
            if (surfaceMap!.TryGetSurface(point.X, point.Z, out var height, out _)) Splash(point with { Y = height + SplashLift });
        }
    }

    private void Splash(Vector3 point)
    {
        splashSystem!.EmitAt(point);
        if (dropletSystem is null) return;
        for (var left = random.Next(settings.SplashDroplets.Min, settings.SplashDroplets.Max + 1); left > 0; left--) dropletSystem.EmitAt(point);
    }
}
