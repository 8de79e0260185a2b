/*
 * Gathers the values that shaders share for one view, in the order the GPU block expects.
 * SetCamera goes first, because SetAtmosphere measures fog and sight from CameraPosition.
 * ShadowPass then reads the sun and camera values and, when it draws a map, writes the shadow
 * matrix, fade, texel and offset.
 */
using System.Runtime.CompilerServices;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>The <c>View</c> block of View.glsl, field for field.</summary>
internal struct ViewData
{
    /// <summary>Share of the mist distance at which the mist starts to close.</summary>
    private const float MistClosingShare = 0.35f;

    private const float GlowInAmbient = 0.2f;

    /// <summary>Turns a depth of 0 to 1 into OpenGL's -1 to 1.</summary>
    public static readonly Matrix4x4 ToClipDepth = Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);

    public Matrix4x4 ViewProjection;
    public Matrix4x4 WorldToShadow;
    /// <summary>
    /// From here each Vector3 shares 16 bytes with the float after it, and the Vector2s go in
    /// pairs. Inserting or moving a field shifts those that follow.
    /// </summary>
    public Vector3 CameraPosition;
    public float Time;
    public Vector3 CameraRight;
    public float NearClip;
    public Vector3 CameraUp;
    public float FarClip;
    public Vector3 CameraForward;
    public float UnscaledTime;
    public Vector2 HalfExtent;
    public Vector2 ScreenSize;
    public Vector3 SunDirection;
    public float ShadowStrength;
    public Vector3 SunColor;
    public float ReflectionIntensity;
    public Vector3 FogColor;
    public float FogDensity;
    public Vector3 FogGlow;
    public float FogHeight;
    public Vector2 MistClosing;
    public Vector2 ShadowFade;
    public Vector3 SkyLight;
    public float ShadowTexel;
    public Vector3 GroundLight;
    public float ShadowNormalOffset;
    public AmbientTerms Ambient;

    public void SetCamera(Camera camera)
    {
        ViewProjection = camera.ViewProjection;
        var node = camera.Node;
        (CameraPosition, CameraRight, CameraUp, CameraForward) = (node.Position, node.Right, node.Up, node.Forward);
        (NearClip, FarClip, HalfExtent) = (camera.NearClip, camera.FarClip, camera.HalfExtent);
        (Time, UnscaledTime) = (Clock.Time, Clock.UnscaledTime);
    }

    public void SetAtmosphere(Atmosphere atmosphere)
    {
        // A disabled sun counts as none: no colour, a direction of straight up, and zero shadow
        // strength, at which ShadowPass draws no map.
        var sun = atmosphere.Sun is { IsActiveAndEnabled: true } shining ? shining : null;
        SunDirection = -sun?.Node.Forward ?? Vector3.UnitY;
        (SunColor, ShadowStrength) = (sun?.Radiance ?? Vector3.Zero, sun?.ShadowStrength ?? 0f);
        ReflectionIntensity = atmosphere.ReflectionIntensity;

        atmosphere.GetAmbientTerms(Ambient);
        // Ambient light straight up and straight down: x and z are 0 there, so terms 6 and 8 weigh
        // -1 both ways and only term 1 changes sign.
        var overhead = Ambient[0] - Ambient[6] - Ambient[8];
        (SkyLight, GroundLight) = ((overhead + Ambient[1]).AsVector3(), (overhead - Ambient[1]).AsVector3());

        (FogColor, FogGlow) = (atmosphere.FogColor.Linear.Rgb, SunColor * atmosphere.FogSunGlow);
        (FogDensity, FogHeight) = atmosphere.IsFogOn ? atmosphere.FogFrom(CameraPosition) : (0f, 0f);
        var sight = atmosphere.SightFrom(CameraPosition);
        // With sight and mist distance both 100, mist starts at 35 and closes at 100. Without fog,
        // a zero factor and offset give 0 at any distance.
        MistClosing = atmosphere.IsFogOn ? Ramp(sight - Quality.MistDistance * (1f - MistClosingShare), sight) : Vector2.Zero;
        if (atmosphere.IsFogOn)
            AddGlowToAmbient();
    }

    /// <summary>The factor and offset that take a distance to 0 at <paramref name="from"/> and 1 at <paramref name="to"/>.</summary>
    public static Vector2 Ramp(float from, float to) => new Vector2(1f, -from) / (to - from);

    /// <summary>The bright mist around the sun lights things from that side even in shadow, which keeps them round.</summary>
    private void AddGlowToAmbient()
    {
        var glow = new Vector4(FogGlow * GlowInAmbient, 0f);
        // With a level sun along +x, a surface facing +x gains twice the glow and one facing -x
        // gains none.
        Ambient[0] += glow;
        Ambient[2] += glow * SunDirection.Z;
        Ambient[3] += glow * SunDirection.X;
    }

    /// <summary>
    /// Repeats the single field in place, so the terms lie inside the block's own memory rather
    /// than behind a reference.
    /// </summary>
    [InlineArray(Atmosphere.ProbeTerms)]
    internal struct AmbientTerms
    {
        private Vector4 first;
    }
}
