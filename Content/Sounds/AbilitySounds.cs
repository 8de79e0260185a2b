/*
 * Defines the sounds of the tornado, dash, throw and spirit as presets, each made once in a static
 * field. A preset asks the bank for a length and a number of variants, and its lambda layers
 * noises into the take it is given, the first two numbers of a layer being its start in seconds
 * and its strength. The chain then ends in OnPlayer, or in InWorld with a range. The three ready
 * signals share one helper and differ in notes and volume.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>The four abilities. The throw ends with its catch and the spirit with its finale, so neither has an end sound.</summary>
internal static class AbilitySounds
{
    /// <summary>
    /// Must stay above the presets: static fields are initialized in the order they are written,
    /// and each preset below calls this one.
    /// </summary>
    public static readonly SoundBank Bank = new("ability");

    /// <summary>Heard each time a key is pressed too soon, so it comes in a few takes.</summary>
    public static readonly AudioEventPreset Denied = Bank.Mono(0.22f, variants: 3, take => take
        .Knock(0f, 1f, take.Near(330f, 0.015f), 0.06f).Knock(0.07f, 0.7f, take.Near(277f, 0.015f)))
        .OnPlayer(volume: 0.24f, vary: 0.02f);

    /// <summary>A spinning blade or the spirit's wave glances off a stalk too old for it.</summary>
    public static readonly AudioEventPreset Deflect = Bank.Mono(0.45f, variants: 4, take => take
        .Crack(0f, 0.8f).Knock(0f, 1f, take.Near(420f), 0.07f).Steel(0f, 0.5f, take.Near(1900f), 0.4f).Squash(1.3f))
        .InWorld(volume: 0.38f, range: 36f);

    /// <summary>
    /// The hiss runs 2.3 of the 2.4 seconds. Over it go nine puffs of air, started between 0.02 and
    /// 1.9; at 0.27 seconds each, even the latest is over by about 2.17.
    /// </summary>
    public static readonly AudioEventPreset TornadoStart = Bank.Stereo(2.4f, variants: 2, take => take
        .Scrape(0f, 0.3f, 0.18f, 2200f, 3400f).Drum(0f, 0.5f, 98f, 0.4f)
        .Add(0f, 0.45f, take.Hiss(2.3f).Band(2f, 220f, 620f, 520f, 260f).Swell(0.25f))
        .Rustle(0.1f, 0.2f, 2f)
        .Scatter(9, 0.02f, 1.9f, 0.45f, (time, strength) => take.Air(time, strength, 0.27f, 0.45f, 500f, take.Near(1900f), 600f)))
        .OnPlayer(volume: 0.42f);

    /// <summary>
    /// The air only falls, from 1400 to 220, where the puffs of the start rise before they sink.
    /// </summary>
    public static readonly AudioEventPreset TornadoEnd = Bank.Stereo(0.9f, variants: 1, take => take
        .Air(0f, 1f, 0.55f, 0.15f, 1400f, 600f, 220f).Rustle(0.05f, 0.25f, 0.8f, crest: 0.15f).Steel(0.08f, 0.07f, 2350f, 0.6f))
        .OnPlayer(volume: 0.26f);

    /// <summary>
    /// A single variant with no variation, so the two notes sound as written at each play.
    /// </summary>
    public static readonly AudioEventPreset TornadoReady = Bank.Stereo(1.3f, variants: 1, take => Ready(take, "B5 E6"))
        .OnPlayer(volume: 0.14f, vary: 0f);

    /// <summary>
    /// Pan holds for the layers after it. The thump, grit and rustle come before it and stay in the
    /// middle, then one sweep goes left and one right, each with its own random peak so that the
    /// sides are not copies. A layer added at the end would land on the right unless Pan is set
    /// back to 0.
    /// </summary>
    public static readonly AudioEventPreset DashStart = Bank.Stereo(0.55f, variants: 3, take => take
        .Thump(0f, 0.6f, 100f, 0.1f).Grit(0f, 0.4f, 0.08f).Rustle(0.02f, 0.3f, 0.3f, 1200f)
        .Pan(-0.7f).Air(0f, 0.9f, 0.45f, 0.2f, 500f, take.Near(2000f), 900f, 350f)
        .Pan(0.7f).Air(0f, 0.9f, 0.45f, 0.22f, 450f, take.Near(1800f), 800f, 300f))
        .OnPlayer(volume: 0.4f);

    /// <summary>
    /// Both layers fit the 0.32 seconds: the grit ends at 0.27 and the thump at about 0.12.
    /// </summary>
    public static readonly AudioEventPreset DashEnd = Bank.Mono(0.32f, variants: 3, take => take
        .Grit(0f, 1f, 0.27f, 1500f).Thump(0.02f, 0.5f, 100f, 0.1f))
        .OnPlayer(volume: 0.17f);

    /// <summary>Faint, since the dash is ready again so often.</summary>
    public static readonly AudioEventPreset DashReady = Bank.Stereo(1.3f, variants: 1, take => Ready(take, "A6"))
        .OnPlayer(volume: 0.06f, vary: 0f);

    /// <summary>
    /// Carries only 14, the shortest range in this class, so just what is passed closely is heard.
    /// </summary>
    public static readonly AudioEventPreset DashPass = Bank.Mono(0.22f, variants: 4, take => take
        .Air(0f, 1f, 0.13f, 0.3f, take.Near(2200f), 700f).Rustle(0.01f, 0.5f, 0.19f))
        .InWorld(volume: 0.2f, range: 14f, vary: 0.12f);

    /// <summary>
    /// The steel starts at 0.08 and rings for 0.5, ending at 0.58. A longer ring needs a longer
    /// take than 0.6.
    /// </summary>
    public static readonly AudioEventPreset ThrowStart = Bank.Mono(0.6f, variants: 3, take => take
        .Rustle(0f, 0.3f, 0.14f, 1200f).Air(0f, 1f, 0.36f, 0.25f, 400f, take.Near(2100f), 1100f, 600f)
        .Steel(0.08f, 0.12f, take.Near(2100f), 0.5f))
        .OnPlayer(volume: 0.38f);

    public static readonly AudioEventPreset ThrowReady = Bank.Stereo(1.3f, variants: 1, take => Ready(take, "D6 A6"))
        .OnPlayer(volume: 0.14f, vary: 0f);

    /// <summary>The point goes in and the hilt quivers.</summary>
    public static readonly AudioEventPreset ThrowEmbed = Bank.Mono(0.85f, variants: 3, take => take
        .Crack(0f, 0.7f, 3000f).Knock(0f, 1f, take.Near(340f), 0.12f).Thump(0f, 0.7f, 110f).Squash(1.5f)
        .Add(0.01f, 0.4f, Sources.Tone(0.8f, 0.7f, take.Near(190f), 175f).Pulse(19f, 0.9f).Strike(0.005f))
        .Steel(0f, 0.1f, 1500f, 0.5f))
        .InWorld(volume: 0.62f, range: 50f);

    /// <summary>
    /// Three steps that overlap: a creak until 0.09, the tear from 0.05 to 0.16, and the freed
    /// steel from 0.12 to about 0.52.
    /// </summary>
    public static readonly AudioEventPreset ThrowRipFree = Bank.Mono(0.55f, variants: 3, take => take
        .Creak(0f, 0.5f, 0.09f, 800f, 150f, 320f).Tear(0.05f, 1f, 0.11f, 1500f, 3600f).Steel(0.12f, 0.2f, take.Near(2200f), 0.4f))
        .InWorld(volume: 0.45f, range: 50f);

    /// <summary>
    /// Played on the player, unlike the embedding and the ripping free, which sound out in the
    /// world.
    /// </summary>
    public static readonly AudioEventPreset ThrowCatch = Bank.Mono(0.5f, variants: 3, take => take
        .Thump(0f, 0.9f, 190f, 0.07f).Crack(0f, 0.8f, 1400f).Steel(0.012f, 0.3f, take.Near(2000f), 0.1f)
        .Steel(0.02f, 0.12f, 2350f, 0.45f).Squash(1.3f))
        .OnPlayer(volume: 0.42f);

    /// <summary>
    /// The bubble's pitch is spread by 0.2 of 650, about 130 either way, so that repeated skips
    /// differ.
    /// </summary>
    public static readonly AudioEventPreset ThrowSkip = Bank.Mono(0.35f, variants: 4, take => take
        .Crack(0f, 0.6f, 3000f).Bubble(0.005f, 0.7f, take.Near(650f, 0.2f)).Splash(0f, 0.8f, 0.28f))
        .InWorld(volume: 0.38f, range: 45f);

    /// <summary>Two beats to each of the blade's four turns a second.</summary>
    public static readonly AudioEventPreset ThrowWhoosh = Bank.MonoLoop(2f, take => take
        .Sustain(1f, seconds => take.Hiss(seconds).Band(2.2f, 1100f).Below(3500f).Pulse(8f, 0.93f))
        .Sustain(0.4f, seconds => take.Hiss(seconds).Band(16f, 2100f).Pulse(8f, 1f))
        .Sustain(0.45f, seconds => take.Hiss(seconds).Band(2f, 320f).Pulse(4f, 0.8f)))
        .InWorld(volume: 0.32f, range: 30f);

    /// <summary>
    /// The bell's B3 comes back in SpiritClang, and the launch's steel is a B too. Retune them
    /// together.
    /// </summary>
    public static readonly AudioEventPreset SpiritStart = Bank.Stereo(1.5f, variants: 2, take => take
        .Air(0f, 1f, 0.5f, 0.3f, 300f, 1500f, 2400f).Bell(0f, 0.35f, Notes.Hertz("B3"), 1.3f).Room(0.3f, 1.1f))
        .OnPlayer(volume: 0.28f, vary: 0.01f);

    /// <summary>
    /// The steel is added after Squash is called, so it is not among the layers that Squash finds
    /// in the take.
    /// </summary>
    public static readonly AudioEventPreset SpiritLaunch = Bank.Stereo(1.5f, variants: 2, take => take
        .Drum(0f, 1f, 62f, 0.7f).Crack(0f, 0.4f, 2000f).Air(0f, 0.8f, 0.8f, 0.08f, 2600f, 1200f, 600f, 300f).Squash(1.4f)
        .Steel(0.01f, 0.16f, Notes.Hertz("B5"), 1.2f).Room(0.25f, 1.2f))
        .InWorld(volume: 0.52f, range: 40f, vary: 0.02f);

    public static readonly AudioEventPreset SpiritClang = Bank.Stereo(2.2f, variants: 2, take => take
        .Crack(0f, 0.8f).Steel(0f, 0.7f, take.Near(620f, 0.04f), 1.3f).Bell(0f, 1f, Notes.Hertz("B3"), 2f).Thump(0f, 0.7f, 90f)
        .Room(0.25f, 1.4f))
        .InWorld(volume: 0.5f, range: 60f, vary: 0.02f);

    /// <summary>
    /// The second grit is debris that settles after the blow: it starts at 0.25, lasts 0.6 and so
    /// ends at 0.85, inside the 0.9.
    /// </summary>
    public static readonly AudioEventPreset SpiritGround = Bank.Mono(0.9f, variants: 2, take => take
        .Thump(0f, 1f, 68f, 0.45f).Grit(0f, 0.8f, 0.4f, 1000f).Squash(1.6f).Grit(0.25f, 0.2f, 0.6f, 2400f))
        .InWorld(volume: 0.55f, range: 55f);

    /// <summary>
    /// Uses the same B, F sharp and E as the chord in SpiritWhoosh, so the finale stays in tune
    /// with the loop.
    /// </summary>
    public static readonly AudioEventPreset SpiritFinale = Bank.Stereo(2f, variants: 1, take => take
        .Air(0f, 0.9f, 1f, 0.1f, 900f, 2600f, 5200f).Chimes(0f, 0.4f, 0.045f, "B6 F#6 E6 B5", 1.3f).Drum(0f, 0.5f, 82f, 0.5f)
        .Room(0.4f, 1.5f))
        .InWorld(volume: 0.32f, range: 60f, vary: 0f);

    /// <summary>Wind with a chord in it.</summary>
    public static readonly AudioEventPreset SpiritWhoosh = Bank.MonoLoop(3f, take => take
        .Sustain(1f, seconds => take.Hiss(seconds).Band(1.5f, 600f).Below(2500f).Waver(take.Random, 14f, 0.5f))
        .Sustain(0.5f, seconds => take.Hiss(seconds).Band(60f, Notes.Hertz("B4")))
        .Sustain(0.4f, seconds => take.Hiss(seconds).Band(70f, Notes.Hertz("F#5")))
        .Sustain(0.25f, seconds => take.Hiss(seconds).Band(80f, Notes.Hertz("E6"))))
        .InWorld(volume: 0.28f, range: 45f);

    /// <summary>
    /// Notes follow each other by 0.07 seconds and ring for 0.9. With two notes the last ends at
    /// 0.97, which leaves a third of a second of the 1.3-second takes for the room to die away.
    /// </summary>
    private static Take Ready(Take take, string notes) => take.Chimes(0f, 1f, 0.07f, notes, 0.9f).Room(0.25f, 1f);
}
