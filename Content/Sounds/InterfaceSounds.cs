/*
 * Builds the interface's sounds as static fields, each a recipe that lays layers on a `Take`. The
 * bank wraps a recipe in clips that run it on demand, and `AsInterface` makes them unpositioned
 * `SoundData`. Finishing levels each take, so gains within a recipe only balance its layers, while
 * `volume` sets the loudness heard.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>Ink, paper and small pieces of wood.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Must stay first: static initialisers run in textual order, and the fields below call it.
    /// </summary>
    public static readonly SoundBank Bank = new("interface");

    /// <summary>
    /// The field's name reaches the seed through `interface.Hover.1` to `.3`, so renaming it alters
    /// the noise.
    /// </summary>
    public static readonly SoundData Hover = Bank.Mono(0.11f, variants: 3, take => take
        .Air(0f, 0.5f, 0.08f, 0.25f, 2400f, 4200f).Knock(0.005f, 1f, Notes.Hertz("D6"), 0.04f))
        .AsInterface(volume: 0.13f, vary: 0.03f);

    /// <summary>
    /// `Room` comes last because it echoes only what is already laid.
    /// </summary>
    public static readonly SoundData Click = Bank.Stereo(0.3f, variants: 3, take => take
        .Knock(0f, 0.7f, Notes.Hertz("A5"), 0.07f).Tube(0f, 1f, Notes.Hertz("D5"), 0.14f).Room(0.08f, 0.35f))
        .AsInterface(volume: 0.3f, vary: 0.02f);

    /// <summary>A scroll unrolls and its rod comes to rest.</summary>
    public static readonly SoundData PanelOpen = Bank.Mono(0.42f, variants: 2, take => take
        .Air(0f, 0.8f, 0.26f, 0.55f, 600f, 2200f).Rustle(0f, 0.6f, 0.26f, 3000f, crest: 0.5f).Tube(0.2f, 0.5f, Notes.Hertz("A4"), 0.15f))
        .AsInterface(volume: 0.2f, vary: 0.02f);

    public static readonly SoundData PanelClose = Bank.Mono(0.36f, variants: 2, take => take
        .Air(0f, 0.8f, 0.2f, 0.35f, 2000f, 500f).Rustle(0f, 0.5f, 0.18f, 2600f).Tube(0.14f, 0.5f, Notes.Hertz("D4"), 0.15f))
        .AsInterface(volume: 0.18f, vary: 0.02f);

    public static readonly SoundData TutorialStep = Bank.Stereo(1.7f, variants: 1, take => take
        .Plucks(0f, 1f, 0.12f, "A4 D5").Room(0.25f, 1.2f))
        .AsInterface(volume: 0.27f);

    /// <summary>
    /// A lone note lands in the centre, and its gap of 0 has no effect.
    /// </summary>
    public static readonly SoundData Notice = Bank.Stereo(1.4f, variants: 1, take => take
        .Plucks(0f, 1f, 0f, "E5", 1.1f).Chime(0.01f, 0.4f, Notes.Hertz("B5"), 1f).Room(0.25f, 1.1f))
        .AsInterface(volume: 0.22f);

    /// <summary>
    /// Notes start at 0.05, 0.27 and 0.49 s, moving left to right.
    /// </summary>
    public static readonly SoundData LoreLine = Bank.Stereo(3f, variants: 1, take => take
        .Rustle(0f, 0.25f, 0.4f, 2800f).Plucks(0.05f, 1f, 0.22f, "B3 F#4 E4", 2.2f).Room(0.35f, 2f))
        .AsInterface(volume: 0.24f);

    public static readonly SoundData Shutter = Bank.Mono(0.22f, variants: 1, take => take
        .Crack(0f, 0.8f).Knock(0f, 0.8f, 1500f, 0.03f).Rustle(0.01f, 0.25f, 0.07f).Crack(0.075f, 1f, 3000f).Knock(0.075f, 1f, 980f, 0.05f))
        .AsInterface(volume: 0.36f);
}
