/*
 * Builds the player's own sounds: steps, jumps, landings, focus, the intro, sitting and the frog's
 * gift. Each preset hands Bank a length, a number of variants and a recipe that layers noises on a
 * take, then OnPlayer sets how it is played. The private helpers at the end hold the layers that
 * several recipes share, so a change to one reaches each preset that calls it. SoundCatalogue
 * collects the clips through Bank.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>The swordsman: feet, cloth, breath, and the bamboo he gathers.</summary>
internal static class PlayerSounds
{
    /// <summary>
    /// Must stay above the presets: static fields are initialised from top to bottom, and the
    /// presets below already call it. Further down, it would still be null when the first of them
    /// is made.
    /// </summary>
    public static readonly SoundBank Bank = new("player");

    /// <summary>
    /// At a walk the toe follows the heel by about 0.085 s. Sprinting passes 0.04, so the two
    /// nearly merge.
    /// </summary>
    public static readonly AudioEventPreset Footstep = Bank.Mono(0.3f, variants: 6, take => OnEarth(take, 0.085f))
        .OnPlayer(volume: 0.13f, vary: 0.08f);

    /// <summary>
    /// The rustle is chained onto what OnEarth returns, so it lies over heel and toe alike. It
    /// starts at 0.02 s and lasts 0.2 s, which ends it at 0.22, inside the 0.26 s clip.
    /// </summary>
    public static readonly AudioEventPreset SprintFootstep = Bank.Mono(0.26f, variants: 6, take => OnEarth(take, 0.04f).Rustle(0.02f, 0.2f, 0.2f, 1300f))
        .OnPlayer(volume: 0.17f, vary: 0.08f);

    public static readonly AudioEventPreset GrassFootstep = Bank.Mono(0.36f, variants: 6, take => InGrass(take, 0.3f))
        .OnPlayer(volume: 0.11f, vary: 0.08f);

    /// <summary>
    /// Both the clip and the rustle are shorter than at a walk, 0.28 and 0.21 s against 0.36 and
    /// 0.3. Change them together, or the rustle may outlast its clip.
    /// </summary>
    public static readonly AudioEventPreset GrassSprintFootstep = Bank.Mono(0.28f, variants: 6, take => InGrass(take, 0.21f))
        .OnPlayer(volume: 0.15f, vary: 0.08f);

    public static readonly AudioEventPreset WaterFootstep = Bank.Mono(0.5f, variants: 5, take => Wading(take, 0.55f))
        .OnPlayer(volume: 0.18f, vary: 0.1f);

    /// <summary>
    /// Only the strength of the splash differs from the walking recipe, 1.1 against 0.55. The
    /// length stays the same, and the volume rises from 0.18 to 0.24.
    /// </summary>
    public static readonly AudioEventPreset WaterSprintFootstep = Bank.Mono(0.5f, variants: 5, take => Wading(take, 1.1f))
        .OnPlayer(volume: 0.24f, vary: 0.1f);

    public static readonly AudioEventPreset Jump = Bank.Mono(0.32f, variants: 3, take => take
        .Grit(0f, 0.7f, 0.09f).Thump(0f, 0.4f, 110f, 0.08f).Rustle(0.02f, 0.6f, 0.26f, 1200f).Air(0.02f, 0.5f, 0.26f, 0.3f, 400f, 900f))
        .OnPlayer(volume: 0.15f);

    /// <summary>
    /// Shares its layers with IntroLanding, which adds a drum, leaves and an echo to them.
    /// </summary>
    public static readonly AudioEventPreset Land = Bank.Mono(0.4f, variants: 3, take => Landing(take)).OnPlayer(volume: 0.3f);

    /// <summary>Climbs about an octave over a long streak.</summary>
    public static readonly AudioEventPreset Collect = Bank.Mono(0.16f, variants: 4, take => take
        .Tube(0f, 1f, Notes.Hertz("D5"), 0.14f).Bubble(0f, 0.35f, 480f))
        .OnPlayer(volume: 0.2f, vary: 0.012f, step: 0.055f, steps: 16);

    /// <summary>
    /// Two notes falling by a fifth, A4 at 0.06 s and D4 at 0.19 s. With one variant and no
    /// variation, it is the same signal each time.
    /// </summary>
    public static readonly AudioEventPreset CarryFull = Bank.Mono(0.6f, variants: 1, take => take
        .Tube(0.06f, 0.9f, Notes.Hertz("A4")).Tube(0.19f, 1f, Notes.Hertz("D4"), 0.34f).Creak(0.1f, 0.25f, 0.28f, 700f, 90f, 150f))
        .OnPlayer(volume: 0.36f, vary: 0f);

    /// <summary>
    /// The second knock comes 0.1 s later, weaker and lower, 245 after about 290, so the pair falls
    /// and reads as a refusal.
    /// </summary>
    public static readonly AudioEventPreset FocusDenied = Bank.Mono(0.3f, variants: 3, take => take
        .Knock(0f, 1f, take.Near(290f, 0.015f)).Knock(0.1f, 0.8f, 245f, 0.12f).Air(0f, 0.25f, 0.25f, 0.2f, 700f, 300f))
        .OnPlayer(volume: 0.28f, vary: 0.02f);

    public static readonly AudioEventPreset FocusMeterFull = Bank.Stereo(1.9f, variants: 1, take => take
        .Chimes(0f, 1f, 0.1f, "A5 E6", 1.5f).Air(0f, 0.15f, 0.7f, 0.3f, 2000f, 5000f).Room(0.3f, 1.4f))
        .OnPlayer(volume: 0.24f, vary: 0f);

    /// <summary>
    /// Each Pan comes before the Air that it places, so the order of the chain matters: one breath
    /// of wind to either side. The right one starts 0.1 s late and sweeps a little higher, which
    /// keeps the sides from sounding alike.
    /// </summary>
    public static readonly AudioEventPreset FocusGather = Bank.Stereo(1f, variants: 2, take => take
        .Pan(-0.6f).Air(0f, 0.8f, 0.8f, 0.6f, 250f, 600f, 1500f)
        .Pan(0.6f).Air(0.1f, 0.8f, 0.8f, 0.6f, 300f, 800f, 1900f)
        .Rustle(0.1f, 0.35f, 0.8f, crest: 0.6f).Clatter(0.15f, 0.25f, 0.6f, 8, 900f))
        .OnPlayer(volume: 0.3f);

    /// <summary>
    /// Seven plucks set 0.05 s apart from 0.03 s on, so the last, A5, falls at 0.33 s while the
    /// wind and leaves are still going.
    /// </summary>
    public static readonly AudioEventPreset FocusHarvest = Bank.Stereo(2.2f, variants: 1, take => take
        .Drum(0f, 0.7f, 98f, 0.5f).Air(0f, 1f, 1.5f, 0.12f, 900f, 2200f, 1200f, 500f).Rustle(0f, 0.4f, 1.3f, crest: 0.1f)
        .Plucks(0.03f, 0.35f, 0.05f, "D4 E4 A4 B4 D5 E5 A5").Room(0.25f, 1.3f))
        .OnPlayer(volume: 0.42f, vary: 0f);

    /// <summary>The opening flight drops through the canopy.</summary>
    public static readonly AudioEventPreset IntroDive = Bank.Stereo(4f, variants: 1, take => take
        .Pan(-0.8f).Air(0f, 1f, 3.9f, 0.62f, 160f, 320f, 800f, 1000f, 300f)
        .Pan(0.8f).Air(0.1f, 1f, 3.8f, 0.6f, 180f, 300f, 900f, 900f, 280f)
        .Scatter(7, 1.7f, 3.1f, 0.6f, (time, strength) => take.Rustle(time, 0.4f * strength, 0.6f)))
        .OnPlayer(volume: 0.3f, vary: 0f);

    public static readonly AudioEventPreset IntroLanding = Bank.Stereo(1.6f, variants: 1, take => Landing(take)
        .Drum(0f, 0.8f).Rustle(0.04f, 0.2f, 1f, crest: 0.1f).Room(0.2f, 1.2f))
        .OnPlayer(volume: 0.48f, vary: 0f);

    /// <summary>
    /// The bell waits until the body has settled with the thump at 0.4 s. It starts at 0.55 and is
    /// given 3.4 s, which ends at 3.95, just inside the 4 s clip. A longer bell needs a longer
    /// clip.
    /// </summary>
    public static readonly AudioEventPreset Sit = Bank.Stereo(4f, variants: 1, take => take
        .Rustle(0f, 0.6f, 0.6f, 1100f, crest: 0.5f).Thump(0.4f, 0.4f, 90f).Air(0.5f, 0.2f, 1.4f, 0.25f, 1000f, 600f)
        .Bell(0.55f, 0.5f, Notes.Hertz("D4"), 3.4f).Room(0.25f, 2f))
        .OnPlayer(volume: 0.18f, vary: 0f);

    public static readonly AudioEventPreset Stand = Bank.Mono(0.5f, variants: 2, take => take
        .Rustle(0f, 1f, 0.42f, 1300f, crest: 0.35f).Grit(0.2f, 0.5f, 0.15f))
        .OnPlayer(volume: 0.13f);

    /// <summary>A nettle's prickle, a caught breath, and a hiss through the teeth.</summary>
    public static readonly AudioEventPreset Yelp = Bank.Mono(0.7f, variants: 4, take => take
        .Tear(0f, 0.6f, 0.07f, 7000f, 5000f)
        .Call(0.03f, 1f, take.Near(0.15f), (780f, 1250f), bleat: 0f, 190f, take.Near(290f), 260f, 170f)
        .Add(0.19f, 0.22f, take.Hiss(0.42f).Band(3f, 5200f, 6600f).Swell(0.25f)))
        .OnPlayer(volume: 0.32f);

    /// <summary>A frog's croak, and its gift.</summary>
    public static readonly AudioEventPreset Blessing = Bank.Stereo(2.3f, variants: 1, take => take
        .Creak(0f, 1f, 0.13f, 620f, 70f, 110f).Creak(0.17f, 1f, 0.2f, 760f, 85f, 140f, 95f)
        .Chimes(0.3f, 0.4f, 0.07f, "A5 B5 D6 E6 A6").Air(0.2f, 0.15f, 0.9f, 0.4f, 900f, 4000f).Room(0.25f, 1.4f))
        .OnPlayer(volume: 0.36f, vary: 0f);

    /// <summary>Heel, then toe, on packed earth and dry leaves.</summary>
    private static Take OnEarth(Take take, float roll) => take
        .Thump(0f, 0.9f, 105f, 0.1f).Grit(0.003f, 0.55f, 0.1f, 1200f)
        .Thump(take.Near(roll), 0.35f, 140f, 0.07f).Grit(take.Near(roll), 0.45f, 0.15f, 2300f);

    /// <summary>
    /// The length steers only the long, bright rustle. The foot and the lower rustle keep theirs,
    /// so a walk and a sprint differ in how long the blades brush past.
    /// </summary>
    private static Take InGrass(Take take, float seconds) => take
        .Thump(0.02f, 0.8f, 95f, 0.1f).Rustle(0f, 0.6f, take.Near(seconds), 3600f, crest: 0.18f).Rustle(0.02f, 0.3f, 0.12f, 1200f);

    /// <summary>
    /// The spray is the strength of the splash alone. The push of water and the bubble are the same
    /// at both speeds.
    /// </summary>
    private static Take Wading(Take take, float spray) => take
        .Air(0f, 0.7f, 0.3f, 0.25f, 350f, 900f, 600f).Bubble(0.04f, 0.5f, take.Near(300f, 0.2f)).Splash(0.02f, spray, 0.42f);

    /// <summary>
    /// Has to fit the shorter of its two users, the 0.4 s Land: the rustle, the last layer to start
    /// but one, ends at 0.32 s.
    /// </summary>
    private static Take Landing(Take take) => take
        .Thump(0f, 1f, 85f, 0.2f).Grit(0f, 0.55f, 0.2f, 1400f).Thump(0.035f, 0.5f, 120f, 0.1f).Rustle(0.02f, 0.3f, 0.3f, 1200f);
}
