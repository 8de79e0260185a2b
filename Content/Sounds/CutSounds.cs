using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>The katana and the bamboo it meets.</summary>
internal static class CutSounds
{
    public static readonly SoundBank Bank = new("cut");

    /// <summary>The air peaks in the middle of the sweep, a little after the wind-up.</summary>
    public static readonly AudioEventPreset Swing = Bank.Stereo(0.42f, variants: 5, take => Swish(take, side: 1f, take.Near(1f), 0.3f))
        .OnPlayer(volume: 0.42f);

    public static readonly AudioEventPreset SwingBack = Bank.Stereo(0.42f, variants: 5, take => Swish(take, side: -1f, take.Near(1.18f), 0.29f))
        .OnPlayer(volume: 0.42f);

    /// <summary>The last swing of the combo.</summary>
    public static readonly AudioEventPreset SwingHeavy = Bank.Stereo(0.55f, variants: 4, take => Swish(take, side: 0.5f, take.Near(0.8f), 0.4f)
        .Air(0.02f, 0.55f, 0.42f, 0.35f, 110f, 330f, 190f, 90f))
        .OnPlayer(volume: 0.5f);

    public static readonly AudioEventPreset Flourish = Bank.Mono(0.3f, variants: 3, take => take
        .Air(0f, 1f, 0.17f, 0.45f, 700f, take.Near(2400f), 900f)
        .Whistle(0f, 0.5f, 0.17f, 0.45f, 1500f, take.Near(3300f), 1700f)
        .Steel(0.06f, 0.04f, 2350f, 0.24f))
        .OnPlayer(volume: 0.17f);

    /// <summary>The edge breaks the skin, the fibres part, the far wall gives, and the opened tube speaks.</summary>
    public static readonly AudioEventPreset Cut = Bank.Stereo(0.6f, variants: 8, take =>
    {
        float farWall = take.Between(0.017f, 0.028f), note = take.Near(470f, 0.07f);
        take.Crack(0f, 1f, 4300f)
            .Knock(0f, 0.6f, take.Near(1350f), 0.045f)
            .Thump(0.001f, 0.36f, 135f, 0.13f)
            .Tear(0.002f, 0.9f, take.Near(0.07f, 0.2f), 5200f, 2600f)
            .Crack(farWall, 0.7f, 2600f)
            .Tear(farWall, 0.8f, take.Near(0.12f, 0.2f), 3000f, 1500f)
            .Tube(farWall, 0.72f, note, 0.38f)
            .Squash(1.5f)
            .Tear(0.07f, 0.13f, 0.15f, 2600f, 3600f)
            .Room(0.1f, 0.55f);
    }).InWorld(volume: 0.8f, range: 36f, vary: 0.035f, step: 0.045f);

    /// <summary>Laid over the cut when it is the player's own swing: the blade sings as it comes through.</summary>
    public static readonly AudioEventPreset SwingHit = Bank.Stereo(0.6f, variants: 4, take => take
        .Add(0f, 1f, take.Hiss(0.16f).Band(2.5f, 7600f, 4200f).Strike(0.004f))
        .Steel(0.012f, 0.42f, take.Near(2500f, 0.05f), 0.55f)
        .Room(0.12f, 0.5f))
        .InWorld(volume: 0.2f, range: 24f, vary: 0.02f, step: 0.03f);

    /// <summary>A piece in the air has no ground to brace it, so it is lighter and higher.</summary>
    public static readonly AudioEventPreset Recut = Bank.Stereo(0.42f, variants: 6, take => take
        .Crack(0f, 1f, 5200f)
        .Tear(0.001f, 0.7f, 0.06f, 5200f, 2400f)
        .Tube(0.012f, 0.75f, take.Near(720f), 0.2f)
        .Squash(1.4f)
        .Steel(0.01f, 0.07f, take.Near(2900f), 0.3f)
        .Room(0.09f, 0.45f))
        .InWorld(volume: 0.6f, range: 32f, step: 0.05f);

    /// <summary>The blade bites and sticks: no ring of an open tube, only a shudder.</summary>
    public static readonly AudioEventPreset BladeStop = Bank.Mono(0.6f, variants: 4, take => take
        .Crack(0f, 0.6f, 2300f)
        .Knock(0f, 1f, take.Near(310f), 0.11f)
        .Thump(0f, 0.8f, 105f, 0.2f)
        .Tear(0f, 0.4f, 0.04f, 2200f, 1100f)
        .Squash(1.6f)
        .Add(0.015f, 0.2f, Sources.Tone(0.5f, 0.6f, take.Near(230f), 205f).Pulse(27f, 0.85f).Strike(0.01f))
        .Rustle(0.05f, 0.08f, 0.5f))
        .InWorld(volume: 0.7f);

    public static readonly AudioEventPreset PropStop = Bank.Stereo(0.9f, variants: 4, take => take
        .Crack(0f, 1f, 5000f)
        .Knock(0f, 0.6f, take.Near(820f), 0.04f)
        .Thump(0f, 0.4f, 150f, 0.09f)
        .Steel(0f, 0.8f, take.Near(1320f), 0.8f)
        .Squash(1.3f)
        .Grit(0.01f, 0.15f, 0.14f, 4200f)
        .Room(0.14f, 0.7f))
        .InWorld(volume: 0.5f);

    public static readonly AudioEventPreset WaterHit = Bank.Mono(0.65f, variants: 4, take => take
        .Crack(0f, 0.5f, 2400f).Bubble(0.02f, 0.5f, take.Near(260f)).Splash(0f, 1f, 0.55f))
        .InWorld(volume: 0.45f);

    public static readonly AudioEventPreset GroundHit = Bank.Mono(0.45f, variants: 4, take => take
        .Thump(0f, 0.8f, 100f).Grit(0f, 1f, 0.2f).Scrape(0f, 0.14f, 0.1f, 2600f, 1900f).Grit(0.16f, 0.22f, 0.25f, 2600f))
        .InWorld(volume: 0.4f);

    /// <summary>A stump cut low enough to walk over answers with a deep, round note.</summary>
    public static readonly AudioEventPreset WalkableStump = Bank.Mono(0.4f, variants: 3, take => take
        .Tube(0.025f, 1f, take.Near(235f, 0.04f), 0.34f).Thump(0.02f, 0.5f, 90f))
        .InWorld(volume: 0.34f, vary: 0.03f);

    /// <summary>A fallen stalk comes apart into its segments.</summary>
    public static readonly AudioEventPreset PieceBreak = Bank.Mono(0.6f, variants: 6, take => take
        .Crack(0f, 0.5f, 2800f).Tear(0f, 0.35f, 0.05f, 3000f, 1800f).Clatter(0.005f, 1f, 0.36f, 7, 760f).Rustle(0f, 0.16f, 0.4f))
        .InWorld(volume: 0.36f, vary: 0.08f);

    /// <summary>A soft green stem gives way: wetter and shorter than a cut, with no tube in it.</summary>
    public static readonly AudioEventPreset Snap = Bank.Mono(0.4f, variants: 6, take => take
        .Crack(0f, 0.8f, 3400f)
        .Knock(0.002f, 0.6f, take.Near(950f, 0.15f), 0.05f)
        .Tear(0.003f, 1f, take.Near(0.11f, 0.2f), 3000f, 1200f)
        .Bubble(0.008f, 0.4f, take.Near(620f))
        .Thump(0f, 0.3f, 170f, 0.08f)
        .Squash(1.7f)
        .Rustle(0.03f, 0.25f, 0.33f))
        .InWorld(volume: 0.62f, range: 30f, step: 0.045f);

    public static readonly AudioEventPreset TopLanding = Bank.Mono(0.55f, variants: 4, take => take
        .Rustle(0f, 1f, 0.5f, 3600f, crest: 0.12f).Thump(0.03f, 0.55f, 115f))
        .InWorld(volume: 0.24f, range: 22f, vary: 0.08f);

    public static readonly AudioEventPreset TopRelease = Bank.Mono(0.42f, variants: 4, take => take
        .Tear(0f, 0.7f, 0.07f, 2400f, 3400f).Clatter(0.02f, 0.7f, 0.18f, 3, 1050f).Rustle(0f, 0.35f, 0.35f))
        .InWorld(volume: 0.24f, range: 22f, vary: 0.08f);

    /// <summary>The blade bats a top that is already hanging.</summary>
    public static readonly AudioEventPreset Knock = Bank.Mono(0.36f, variants: 4, take => take
        .Knock(0f, 0.8f, take.Near(640f), 0.07f).Rustle(0f, 0.8f, 0.32f, 3800f, crest: 0.08f))
        .InWorld(volume: 0.36f, step: 0.04f);

    public static readonly AudioEventPreset Golden = Bank.Stereo(2.4f, variants: 1, take => take
        .Chimes(0.02f, 1f, 0.055f, "D6 F#6 A6 B6 D7", 1.7f).Bell(0f, 0.6f, Notes.Hertz("D5"), 2f).Room(0.3f, 1.6f))
        .InWorld(volume: 0.42f, range: 45f, vary: 0f);

    /// <summary>A slow stroke of the main menu's blade.</summary>
    public static readonly AudioEventPreset MenuStroke = Bank.Stereo(0.7f, variants: 4, take => Swish(take, side: 0.6f, take.Near(0.9f), 0.42f)
        .Room(0.15f, 0.6f))
        .InWorld(volume: 0.28f, range: 45f);

    /// <summary>Air that crosses from one ear to the other, with the edge's own thin note in it.</summary>
    private static Take Swish(Take take, float side, float pitch, float seconds) => take
        .Pan(0.55f * side).Air(0f, 0.6f, seconds * 0.75f, 0.5f, 320f * pitch, 900f * pitch, 1300f * pitch)
        .Pan(0f).Whistle(0.03f, 0.5f, seconds * 0.8f, 0.42f, 1100f * pitch, 2700f * pitch, 2000f * pitch, 1000f * pitch)
        .Air(0.05f, 0.3f, seconds * 0.6f, 0.45f, 3000f * pitch, 6000f * pitch, 3000f * pitch)
        .Pan(-0.55f * side).Air(0.05f, 1f, seconds, 0.3f, 1000f * pitch, 1800f * pitch, 700f * pitch, 300f * pitch)
        .Pan(0f);
}
