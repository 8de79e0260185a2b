/*
 * Builds the sounds of shrines, secrets, pandas and the grave in two groups. Single events are
 * made with Mono or Stereo and placed by InWorld, while the cues that lead the player are made
 * with MonoLoop and placed by InAmbience. The cues scatter their events over the length of the
 * loop, and some nest a second Scatter, so that an outer gust sets the time and force of a handful
 * of strikes.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>What is found in the forest: shrines, secrets, the grave, and the cues that lead to them.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// The presets below are made through this bank while the class is initialised, so it has to
    /// come before them.
    /// </summary>
    public static readonly SoundBank Bank = new("world");

    /// <summary>
    /// The second bell sounds D3, an octave under the first, at 0.4 of the strength, which gives
    /// weight without being heard as another note.
    /// </summary>
    public static readonly AudioEventPreset ShrineBell = Bank.Stereo(6f, variants: 1, take => take
        .Knock(0f, 0.35f, 420f, 0.06f).Bell(0f, 1f, Notes.Hertz("D4"), 6f).Bell(0f, 0.4f, Notes.Hertz("D3"), 5f).Room(0.25f, 2.4f))
        .InWorld(volume: 0.5f, range: 60f, vary: 0f);

    /// <summary>
    /// Nine plucks 0.065 s apart put the last at 0.52 s, and the chimes take over at 0.6. Adding
    /// notes or widening the gap means moving the chimes too.
    /// </summary>
    public static readonly AudioEventPreset ShrineReward = Bank.Stereo(3.4f, variants: 1, take => take
        .Plucks(0f, 0.8f, 0.065f, "D4 E4 F#4 A4 B4 D5 E5 F#5 A5", 2f).Chimes(0.6f, 0.45f, 0.12f, "D6 A6", 2.2f).Drum(0f, 0.5f)
        .Room(0.35f, 2f))
        .InWorld(volume: 0.45f, range: 40f, vary: 0f);

    /// <summary>
    /// Each of the scattered moments gets a knock and, at the same instant, a touch of steel at a
    /// tenth of its strength. The moments stop at 0.42 s, which leaves the last one 0.13 s of the
    /// clip to fade.
    /// </summary>
    public static readonly AudioEventPreset SecretRattle = Bank.Mono(0.55f, variants: 2, take => take
        .Scatter(8, 0f, 0.42f, 1f, (time, strength) => take.Knock(time, strength, take.Near(330f, 0.2f), 0.07f)
            .Steel(time, 0.1f * strength, 2600f, 0.05f)))
        .InWorld(volume: 0.42f);

    /// <summary>
    /// The order tells the story: the rope creaks from the start, tears at 0.17 s, and the fall
    /// rustles from 0.22.
    /// </summary>
    public static readonly AudioEventPreset SecretRope = Bank.Mono(0.55f, variants: 2, take => take
        .Creak(0f, 0.8f, 0.2f, 900f, 70f, 220f).Tear(0.17f, 1f, 0.1f, 2400f, 1200f).Rustle(0.22f, 0.45f, 0.3f, 1500f))
        .InWorld(volume: 0.36f);

    public static readonly AudioEventPreset SecretOpen = Bank.Mono(0.7f, variants: 1, take => take
        .Knock(0f, 1f, 260f, 0.15f).Bubble(0.005f, 0.6f, 210f).Creak(0.02f, 0.35f, 0.2f, 620f, 60f, 130f)
        .Air(0.04f, 0.45f, 0.55f, 0.3f, 350f, 1100f, 500f))
        .InWorld(volume: 0.5f);

    /// <summary>
    /// The weaker knock at 0.13 s is the lid bouncing once. It is slightly higher than the first,
    /// 270 against about 230.
    /// </summary>
    public static readonly AudioEventPreset SecretLidLanding = Bank.Mono(0.5f, variants: 2, take => take
        .Thump(0f, 1f, 90f, 0.2f).Knock(0f, 0.9f, take.Near(230f), 0.14f).Grit(0f, 0.4f, 0.22f).Knock(0.13f, 0.35f, 270f).Squash(1.3f))
        .InWorld(volume: 0.5f);

    /// <summary>
    /// Four plucks 0.11 s apart fall at 0, 0.11, 0.22 and 0.33 s. The chimes enter at 0.44, exactly
    /// one gap later, so they continue the run without a stumble.
    /// </summary>
    public static readonly AudioEventPreset SecretReward = Bank.Stereo(2.7f, variants: 1, take => take
        .Plucks(0f, 0.9f, 0.11f, "B4 D5 E5 A5", 1.7f).Chimes(0.44f, 0.4f, 0.06f, "B5 E6 B6", 1.7f).Room(0.3f, 1.7f))
        .InWorld(volume: 0.42f, range: 40f, vary: 0f);

    /// <summary>
    /// Its 8 s equal LongestPreparedSeconds in SoundCatalogue, where the test includes the limit.
    /// If it grows any longer, it is no longer made in the background ahead of time.
    /// </summary>
    public static readonly AudioEventPreset GraveStart = Bank.Stereo(8f, variants: 1, take => take
        .Drum(0f, 0.5f, 55f, 1.4f).Bell(0f, 1f, Notes.Hertz("B2"), 8f).Air(0f, 0.1f, 4f, 0.4f, 250f, 700f, 300f).Room(0.3f, 3f))
        .InWorld(volume: 0.5f, range: 60f, vary: 0f);

    /// <summary>
    /// Two contacts 0.14 s apart, each a knock with steel. The first steel is cut short at 0.2 s
    /// and the second rings for 2.6, ending at 2.74 of the 3 s. The stick skin swaps this preset
    /// for StickSounds.LayDown.
    /// </summary>
    public static readonly AudioEventPreset GraveLayDown = Bank.Stereo(3f, variants: 1, take => take
        .Knock(0f, 0.7f, 900f, 0.03f).Steel(0f, 0.5f, 1760f, 0.2f).Knock(0.14f, 0.5f, 700f, 0.03f)
        .Steel(0.14f, 0.45f, Notes.Hertz("B6"), 2.6f).Room(0.3f, 2f))
        .InWorld(volume: 0.3f, vary: 0f);

    /// <summary>Wind chimes, stirred now and then.</summary>
    public static readonly AudioEventPreset ShrineCue = Bank.MonoLoop(12f, take => take
        .Scatter(3, 0f, 12f, 1f, (gust, force) => take.Scatter(5, gust, gust + 1.7f, 0.35f, (time, strength) =>
            take.Chime(time, force * strength, Notes.Hertz(take.Random.GetItems(["A5", "B5", "D6", "E6", "F#6", "A6"], 1)[0]), 2.6f)))
        .Room(0.3f, 1.8f))
        .InAmbience(volume: 0.2f, range: 30f);

    /// <summary>Bamboo clappers on a string.</summary>
    public static readonly AudioEventPreset SecretCue = Bank.MonoLoop(10f, take => take
        .Scatter(3, 0f, 10f, 1f, (gust, force) => take.Scatter(5, gust, gust + 1.3f, 0.4f, (time, strength) =>
            take.Tube(time, force * strength, Notes.Hertz(take.Random.GetItems(["A4", "B4", "D5", "E5"], 1)[0]), 0.4f)))
        .Room(0.25f, 1.2f))
        .InAmbience(volume: 0.22f, range: 30f);

    /// <summary>
    /// Each scattered moment starts a small scene: a call, a weaker answer 0.65 s later, and a
    /// rustle after 1.1 s. A moment at 5 s with strength 0.5 answers at 5.65 with 0.3 and rustles
    /// at 6.1. The rustle stays at 0.2 however loud the call is.
    /// </summary>
    public static readonly AudioEventPreset PandaCue = Bank.MonoLoop(11f, take => take
        .Scatter(3, 0f, 11f, 1f, (time, strength) => take
            .Call(time, strength, take.Near(0.5f), (900f, 2100f), bleat: 0.45f, 480f, take.Near(640f), 600f, 430f)
            .Call(time + 0.65f, strength * 0.6f, 0.32f, (800f, 2000f), bleat: 0.45f, 470f, 540f, 400f)
            .Rustle(time + 1.1f, 0.2f, 0.6f, 2600f))
        .Room(0.2f, 1.1f))
        .InAmbience(volume: 0.22f, range: 30f);

    /// <summary>A low bowl over a hum, easy to miss: finding the grave should take a while.</summary>
    public static readonly AudioEventPreset GraveCue = Bank.MonoLoop(12f, take => take
        .Sustain(0.3f, seconds => take.Hiss(seconds).Band(90f, Notes.Hertz("B3")).Below(600f))
        .Sustain(0.2f, seconds => take.Hiss(seconds).Band(90f, Notes.Hertz("F#4")).Below(900f))
        .Bell(1f, 1f, Notes.Hertz("B3"), 7f).Bell(7.5f, 0.5f, Notes.Hertz("F#4"), 6f)
        .Room(0.35f, 2.5f))
        .InAmbience(volume: 0.2f, range: 24f);
}
