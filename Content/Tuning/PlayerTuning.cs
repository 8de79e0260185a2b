using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;

namespace Lusoveld.Content.Tuning;

/// <summary>How the player's body sounds and where it departs from the defaults.</summary>
internal static class PlayerTuning
{
    private const int DiveKeys = 16;

    public static PlayerMovementSettings Movement() => new()
    {
        pieceLayers = LayerMask.Of(GameLayers.CutPieces),
        footstepSound = PlayerSounds.Footstep,
        sprintFootstepSound = PlayerSounds.SprintFootstep,
        grassFootstepSound = PlayerSounds.GrassFootstep,
        grassSprintFootstepSound = PlayerSounds.GrassSprintFootstep,
        waterFootstepSound = PlayerSounds.WaterFootstep,
        waterSprintFootstepSound = PlayerSounds.WaterSprintFootstep,
        jumpSound = PlayerSounds.Jump,
        landSound = PlayerSounds.Land,
    };

    public static CarrySettings Carry() => new() { collectSound = PlayerSounds.Collect, fullSound = PlayerSounds.CarryFull };

    public static FocusSettings Focus() => new()
    {
        flowFillBonus = 0.5f,
        dustColor = new Color(1f, 0.76f, 0.3f, 0.9f),
        focusDeniedSound = PlayerSounds.FocusDenied,
        meterFullSound = PlayerSounds.FocusMeterFull,
        gatherSound = PlayerSounds.FocusGather,
        harvestSound = PlayerSounds.FocusHarvest,
    };

    public static MeditationSettings Meditation() => new() { sitSound = PlayerSounds.Sit, standSound = PlayerSounds.Stand };

    /// <summary>Half-closed eyes: the edges darken and the light blooms.</summary>
    public static PostProfile MeditationLook() => new()
    {
        Vignette = 0.5f,
        VignetteColor = new Color(0.05f, 0.04f, 0.02f, 1f),
        Bloom = 0.5f,
        BloomThreshold = 0.7f,
    };

    public static RunIntroSettings Intro() => new()
    {
        // Low over the canopy: from much higher the mist leaves nothing to see.
        startOffset = new Vector3(-8f, 18f, -27f),
        launchOffset = new Vector3(4f, 15f, -15f),
        approachOffset = new Vector3(0f, 9f, -4.5f),
        startPitch = 12f,
        startYaw = 14f,
        startFov = 48f,
        diveTilt = 18f,
        pathCurve = new Curve([.. Enumerable.Range(0, DiveKeys + 1).Select(key => GetDiveKey((float)key / DiveKeys))]),
        bankPerAcceleration = 0.6f,
        diveSound = PlayerSounds.IntroDive,
        landingSound = PlayerSounds.IntroLanding,
    };

    /// <summary>The camera banks by its acceleration, so the dive is keyed from a formula in which even that changes smoothly.</summary>
    private static CurveKey GetDiveKey(float share)
    {
        var slope = (GetDiveProgress(share + 0.001f) - GetDiveProgress(share)) / 0.001f;
        return new CurveKey(share, GetDiveProgress(share), slope, slope);
    }

    /// <summary>A slow drift over the treetops, a late plunge, and a long flare into the eyes.</summary>
    private static float GetDiveProgress(float share)
    {
        var late = MathF.Pow(share, 1.5f);
        var plunge = late * late * late * (10f + late * (6f * late - 15f));
        return float.Lerp(plunge, 1f - MathF.Pow(1f - share, 3f), 0.03f);
    }
}
