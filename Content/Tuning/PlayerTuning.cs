using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;

namespace Lusoveld.Content.Tuning;

/// <summary>How the player's body sounds and where it departs from the defaults.</summary>
internal static class PlayerTuning
{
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

    public static RunIntroSettings Intro() => new() { diveSound = PlayerSounds.IntroDive, landingSound = PlayerSounds.IntroLanding };
}
