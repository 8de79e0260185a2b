/*
 * Makes the sounds of logs being put down, the box's lid, the katana's rise and a short
 * interaction knock. Each is layered into a take by its lambda and placed in the world; Bank
 * stands first because the other fields use it as they are initialized.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>Home: the log pile and the sword box.</summary>
internal static class HutSounds
{
    public static readonly SoundBank Bank = new("hut");

    /// <summary>
    /// The second, fainter tube follows about 0.05 seconds later, at a random moment, so that logs
    /// do not all land alike.
    /// </summary>
    public static readonly AudioEventPreset Deposit = Bank.Mono(0.25f, variants: 5, take => take
        .Tube(0f, 1f, take.Near(392f, 0.015f), 0.18f).Knock(0f, 0.4f, take.Near(260f), 0.06f)
        .Tube(take.Near(0.05f, 0.3f), 0.25f, take.Near(560f), 0.1f))
        .InWorld(volume: 0.3f, range: 26f, vary: 0.015f, step: 0.035f, steps: 24);

    /// <summary>The harvest wind sets its load down.</summary>
    public static readonly AudioEventPreset DepositArrival = Bank.Mono(1.3f, variants: 1, take => take
        .Air(0f, 1f, 1f, 0.25f, 1600f, 800f, 300f).Rustle(0.05f, 0.3f, 0.9f).Clatter(0.3f, 0.6f, 0.7f, 10, 600f))
        .InWorld(volume: 0.34f, range: 45f);

    public static readonly AudioEventPreset DepositFinished = Bank.Stereo(1.9f, variants: 1, take => take
        .Plucks(0.05f, 1f, 0.1f, "A4 D5 A5").Chime(0.25f, 0.3f, Notes.Hertz("D6")).Room(0.25f, 1.3f))
        .InWorld(volume: 0.34f, range: 30f, vary: 0f);

    /// <summary>
    /// The sliding grains last from 0.02 to 0.8, so the closing knock at 0.78 meets their end.
    /// </summary>
    public static readonly AudioEventPreset BoxLid = Bank.Mono(1.05f, variants: 1, take => take
        .Knock(0f, 0.5f, 520f, 0.06f)
        .Add(0.02f, 0.55f, take.Grains(0.78f, 900f, 2200f, 1200f).Band(2f, 520f, 760f).Resonate(6f, 3f, 1500f).Taper(0.15f, 0.15f))
        .Knock(0.78f, 1f, 300f, 0.14f))
        .InWorld(volume: 0.4f, vary: 0f);

    /// <summary>
    /// The last pluck starts at 0.68 + 3 × 0.04 = 0.8 and rings 2.2, which fills the 3 seconds
    /// exactly.
    /// </summary>
    public static readonly AudioEventPreset KatanaRise = Bank.Stereo(3f, variants: 1, take => take
        .Scrape(0f, 0.7f, 0.75f, 1900f, 3500f).Steel(0.66f, 0.6f, Notes.Hertz("D7"), 1.8f)
        .Plucks(0.68f, 0.45f, 0.04f, "D3 A3 D4 A4", 2.2f).Room(0.25f, 1.6f))
        .InWorld(volume: 0.42f, vary: 0f);

    public static readonly SoundData Interaction = Bank.Mono(0.14f, variants: 3, take => take.Knock(0f, 1f, take.Near(780f, 0.04f), 0.08f))
        .AsSound(GameMixer.World, volume: 0.18f, vary: 0.04f, range: 20f);
}
