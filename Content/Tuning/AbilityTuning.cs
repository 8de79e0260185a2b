/*
 * Builds the settings of the dash, the tornado, the throw and the spirit wave. Each public method
 * fills a new settings object with numbers, looks and sounds, then passes it through Named, which
 * adds the name, text and icon that follow from the ability itself. Values used by several
 * abilities sit in the constants at the top. For the spirit, Look also derives a set of colours
 * and particles for each skin from two hex colours.
 */
using Lusoveld.Abilities;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Icons;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;

namespace Lusoveld.Content.Tuning;

/// <summary>The four abilities. What is not named here keeps its default.</summary>
internal static class AbilityTuning
{
    /// <summary>Above the grass, where a blade can be seen, yet low enough to leave stumps that can be walked over.</summary>
    private const float MowingHeight = 0.75f;

    /// <summary>
    /// Shared by the tornado, the throw and the spirit. The dash does not set it and keeps its
    /// default.
    /// </summary>
    private const float HighlightDuration = 0.3f;

    /// <summary>
    /// The tornado's trail uses this as it stands, while the throw keeps the tint but lowers the
    /// alpha from 0.75 to 0.3. A new tint here changes both.
    /// </summary>
    private static readonly Color AirColor = new(0.8f, 0.95f, 1f, 0.75f);

    /// <summary>
    /// None of the dash's sounds has an entry in StickSounds.Swaps, so they need to suit the stick
    /// as well as the katana.
    /// </summary>
    public static DashSettings Dash() => Named(new DashSettings
    {
        cooldown = 4f,
        startSound = AbilitySounds.DashStart,
        endSound = AbilitySounds.DashEnd,
        readySound = AbilitySounds.DashReady,
        deniedSound = AbilitySounds.Denied,
        passSound = AbilitySounds.DashPass,
        passLeaves = 9,
        tuckPosition = new Vector3(0.34f, -0.27f, 0.46f),
        tuckEuler = new Vector3(-24f, -52f, 12f),
    });

    /// <summary>
    /// No cooldown is named, so the default of the settings class applies, unlike for the dash and
    /// the throw. The stick skin has swaps for the end and deflect sounds only.
    /// </summary>
    public static BladeTornadoSettings Tornado() => Named(new BladeTornadoSettings
    {
        // The way that the katana's edge faces.
        isClockwise = false,
        spinCutHeight = MowingHeight,

        // Only the outer part of the sweep leaves a trail: from the eye, a full-width one is a milky floor over the ground.
        trailInnerRadius = 0.72f,
        trailLifetime = 0.55f,
        trailColor = AirColor,
        whipPivot = new Vector3(0f, -0.27f, 0.68f),
        whipEuler = new Vector3(-14f, 0f, 0f),
        highlightDuration = HighlightDuration,
        startSound = AbilitySounds.TornadoStart,
        endSound = AbilitySounds.TornadoEnd,
        readySound = AbilitySounds.TornadoReady,
        deniedSound = AbilitySounds.Denied,
        deflectSound = AbilitySounds.Deflect,
    });

    /// <summary>
    /// Flies at the height at which the tornado mows, so both leave stumps of a like height. Of
    /// these sounds, start, embed, rip free and catch have a swap for the stick. Ready, denied,
    /// skip and whoosh do not.
    /// </summary>
    public static KatanaThrowSettings Throw() => Named(new KatanaThrowSettings
    {
        cooldown = 7f,
        highlightDuration = HighlightDuration,
        trailColor = AirColor.WithAlpha(0.3f),
        trailCutFlash = 0.3f,
        flightHeight = MowingHeight,
        propMask = GameLayers.Obstacles,
        startSound = AbilitySounds.ThrowStart,
        readySound = AbilitySounds.ThrowReady,
        deniedSound = AbilitySounds.Denied,
        embedSound = AbilitySounds.ThrowEmbed,
        ripFreeSound = AbilitySounds.ThrowRipFree,
        catchSound = AbilitySounds.ThrowCatch,
        skipSplashCount = 40,
        skipSound = AbilitySounds.ThrowSkip,
        whooshLoop = AbilitySounds.ThrowWhoosh,
    });

    /// <summary>It has no ready sound, since it is ready again the moment that each wave ends.</summary>
    public static AncientSpiritSettings Spirit() => Named(new AncientSpiritSettings
    {
        thickness = 1.5f,
        bow = 0.85f,
        lean = 42f,
        highlightDuration = HighlightDuration,
        waveTemplate = SpiritWave.Build,
        propMask = GameLayers.Obstacles,
        startSound = AbilitySounds.SpiritStart,
        deniedSound = AbilitySounds.Denied,
        launchImpactSound = AbilitySounds.SpiritLaunch,
        deflectSound = AbilitySounds.Deflect,
        clangSound = AbilitySounds.SpiritClang,
        groundSound = AbilitySounds.SpiritGround,
        finaleSound = AbilitySounds.SpiritFinale,
        whooshLoop = AbilitySounds.SpiritWhoosh,
        skinLooks =
        [
            new AncientSpiritSkinLook(),
            Look(EKatanaSkin.JadeOath, body: 0x4DF294, fringe: 0x0E7A4A, flicker: 0.2f, BladeEffects.JadeLeaves),
            Look(EKatanaSkin.EmberShogun, body: 0xFF8A24, fringe: 0xB81E0A, flicker: 0.8f, BladeEffects.Embers),
            Look(EKatanaSkin.Moonveil, body: 0xA9B0FF, fringe: 0x4638B8, flicker: 0.15f, BladeEffects.Starlight),
            Look(EKatanaSkin.Stormcall, body: 0x52C8FF, fringe: 0x1442C4, flicker: 1f, BladeEffects.Static),
            Look(EKatanaSkin.KintsugiEclipse, body: 0xFFC247, fringe: 0x2A1A10, flicker: 0.4f, BladeEffects.GoldLeaf),
            Look(EKatanaSkin.BoyhoodStick, body: 0xF2E9B8, fringe: 0x86A852, flicker: 0.1f, BladeEffects.JadeLeaves),
        ],
    });

    /// <summary>
    /// Runs after the object initialiser, so a Name, displayName or icon set there would be
    /// overwritten. Being generic, it returns the concrete settings type and spares the callers a
    /// cast. Ability must already be known from the settings type, since no initialiser above sets
    /// it.
    /// </summary>
    private static T Named<T>(T settings) where T : AbilitySettings
    {
        settings.Name = settings.Ability.ToString();
        // This is a key built from the enum value, not the text itself. Renaming a value of the
        // enum can therefore part it from its translations.
        settings.displayName = new(TextKeys.Of("ability", settings.Ability));
        settings.icon = AbilityIcons.For(settings.Ability);
        return settings;
    }

    /// <summary>A wave in a sword's own colours, which sheds what that sword sheds.</summary>
    private static AncientSpiritSkinLook Look(EKatanaSkin skin, int body, int fringe, float flicker, Func<ParticleEmitter> shedding)
    {
        // Body colour mixed 0.4 towards white, for sparks and motes. The core goes another 0.6 of
        // the way, which leaves 0.6 x 0.4 = 0.24 of the body colour and 0.76 white before it is
        // brightened. The particles are built inside the lambda, so each call of flavourParticles
        // makes a new emitter.
        Color pale = Color.Lerp(Color.Hex(body), Color.White, 0.4f);
        return new AncientSpiritSkinLook
        {
            skin = skin,
            coreColor = Color.Lerp(pale, Color.White, 0.6f).Brightened(AncientSpiritSkinLook.MaxCore),
            bodyColor = Color.Hex(body).Brightened(1.05f),
            fringeColor = Color.Hex(fringe),
            glowColor = Color.Hex(body),
            glowFlicker = flicker,
            sparkColor = pale,
            moteColor = pale,
            flavourParticles = () => SpiritWave.Spread(shedding()),
        };
    }
}
