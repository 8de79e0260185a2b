/*
 * Builds the list of katana skins, pairing each model with its name, picture, trail and optional
 * blade particles. Skin assembles an entry and Trail turns two hex colours and four numbers into a
 * trail look. The stick then overrides part of its entry, tying it to the nettle map and swapping
 * sounds. The map settings come from MapTuning, built anew for this object.
 */
using Lusoveld.Content.Effects;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;
using Lusoveld.Maps;

namespace Lusoveld.Content.Tuning;

/// <summary>The swords in the order they are earned. The stick comes with the nettles, which is what a stick is for.</summary>
internal static class KatanaSkinTuning
{
    /// <summary>
    /// The order of the entries matters, as the skins are listed in the order they are earned.
    /// </summary>
    public static KatanaSkinSettings Create() => new()
    {
        Name = "KatanaSkinSettings",
        mapSettings = MapTuning.Create(),
        entries =
        [
            Skin(EKatanaSkin.Classic, TrailLook.Default),
            Skin(EKatanaSkin.JadeOath, Trail(0xC8FFDD, 0x2FBF7F, width: 1.1f, lifetime: 1.4f, shimmer: 0.2f, core: 0.3f), BladeEffects.JadeLeaves),
            Skin(EKatanaSkin.EmberShogun, Trail(0xFFD27A, 0xF03A12, width: 1.3f, lifetime: 1.5f, shimmer: 0.7f, core: 0.6f), BladeEffects.Embers),
            Skin(EKatanaSkin.Moonveil, Trail(0xF0F2FF, 0x7A72F0, width: 1.2f, lifetime: 2.2f, shimmer: 0.3f, core: 0.2f), BladeEffects.Starlight),
            Skin(EKatanaSkin.Stormcall, Trail(0xE0FAFF, 0x2A9BFF, width: 0.8f, lifetime: 1.2f, shimmer: 1f, core: 1f), BladeEffects.Static),
            Skin(EKatanaSkin.KintsugiEclipse, Trail(0xFFDE85, 0x6B3F12, width: 1.15f, lifetime: 1.7f, shimmer: 0.5f, core: 0.9f), BladeEffects.GoldLeaf),
            Skin(EKatanaSkin.BoyhoodStick, Trail(0xF2EBD0, 0xB5C48A, width: 0.7f, lifetime: 0.8f, shimmer: 0f, core: 0f)) with
            {
                unlocksWithMap = true,
                map = EMap.NettleField,
                splintersOnProp = true,
                soundSwaps = [.. StickSounds.Swaps.Select(swap => new KatanaSkinSettings.SoundSwap(swap.From, swap.To))],
            },
        ],
    };

    /// <summary>
    /// The enumeration member's name goes unchanged into the text key, as in "skin.JadeOath", and
    /// into the preview's path, so renaming a member breaks both. The particles are passed on as a
    /// factory and not run here; null means none.
    /// </summary>
    private static KatanaSkinSettings.Entry Skin(EKatanaSkin skin, TrailLook trail, Func<ParticleEmitter>? particles = null) =>
        new(skin, KatanaModels.For(skin).Mesh, KatanaModels.For(skin).Materials)
        {
            displayName = new LocalText($"skin.{skin}"),
            preview = Previews.Of(skin),
            trailLook = trail,
            bladeParticles = particles,
        };

    /// <summary>
    /// Width, lifetime, shimmer and core go on by position, so their order must match the
    /// constructor of TrailLook.
    /// </summary>
    private static TrailLook Trail(int head, int tail, float width, float lifetime, float shimmer, float core) =>
        new(Color.Hex(head), Color.Hex(tail), width, lifetime, shimmer, core);
}
