/*
 * Builds the wooden sounds for the stick skin and pairs them with the katana sounds they stand in
 * for. Swaps, at the end, maps a preset from CutSounds, AbilitySounds, HutSounds or WorldSounds to
 * one made here, and one stick sound may serve several. A katana sound without a pair has no
 * wooden counterpart here. Swaps must stay below the presets, since static fields are initialised
 * in the order they are written and it would otherwise pick up unset ones.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>What a boy's stick sounds like where the katana would ring: all wood, no steel.</summary>
internal static class StickSounds
{
    /// <summary>
    /// Has to be the first field, because the initialiser of each preset below calls it.
    /// </summary>
    public static readonly SoundBank Bank = new("stick");

    /// <summary>
    /// Stands in for the katana's plain, backward and heavy swings, so it must suit all three. Air
    /// and whistle both climb to a peak and fall away. Only the peaks go through take.Near, each
    /// with its own call, while the ends of the sweep stay fixed.
    /// </summary>
    public static readonly AudioEventPreset Swing = Bank.Mono(0.42f, variants: 5, take => take
        .Air(0f, 1f, 0.33f, 0.42f, 200f, take.Near(760f), 480f, 190f)
        .Whistle(0.02f, 0.7f, 0.28f, 0.42f, 380f, take.Near(820f), 560f, 330f))
        .OnPlayer(volume: 0.38f);

    /// <summary>
    /// Shorter and quieter than Swing, at 0.22 s and 0.18, since it accompanies a gesture and not a
    /// cut.
    /// </summary>
    public static readonly AudioEventPreset Flourish = Bank.Mono(0.22f, variants: 3, take => take
        .Air(0f, 1f, 0.18f, 0.45f, 350f, take.Near(1000f), 400f).Whistle(0f, 0.6f, 0.18f, 0.45f, 550f, 1050f, 600f))
        .OnPlayer(volume: 0.18f);

    /// <summary>The stalk is not cut so much as persuaded.</summary>
    public static readonly AudioEventPreset Cut = Bank.Stereo(0.55f, variants: 6, take => take
        .Knock(0f, 1f, take.Near(760f), 0.08f)
        .Thump(0f, 0.5f, 140f, 0.12f)
        .Tube(0.004f, 0.8f, take.Near(430f, 0.07f), 0.28f)
        .Tear(0.015f, 0.6f, 0.17f, 2600f, 1300f)
        .Squash(1.5f)
        .Room(0.1f, 0.5f))
        .InWorld(volume: 0.75f, range: 36f, step: 0.045f);

    /// <summary>
    /// Also stands in for the katana's ThrowCatch, so a change here is heard when the stick is
    /// caught as well as when a swing hits.
    /// </summary>
    public static readonly AudioEventPreset SwingHit = Bank.Mono(0.16f, variants: 4, take => take.Knock(0f, 1f, take.Near(1500f), 0.1f))
        .InWorld(volume: 0.3f, range: 24f, step: 0.03f);

    /// <summary>
    /// Uses the knock, tube and tear of Cut, but pitched higher, with the knock near 1100 instead
    /// of 760 and the tube near 680 instead of 430. That makes the piece being cut again sound
    /// smaller than a standing stalk.
    /// </summary>
    public static readonly AudioEventPreset Recut = Bank.Mono(0.3f, variants: 4, take => take
        .Knock(0f, 1f, take.Near(1100f), 0.06f).Tube(0.003f, 0.8f, take.Near(680f), 0.2f).Tear(0.01f, 0.4f, 0.08f, 3000f, 1800f).Squash(1.4f))
        .InWorld(volume: 0.58f, range: 32f, step: 0.05f);

    /// <summary>
    /// Serves four katana sounds: BladeStop, PropStop, Deflect and ThrowEmbed. Keep it neutral
    /// enough for a blocked swing, a deflection and a throw that sticks.
    /// </summary>
    public static readonly AudioEventPreset Bonk = Bank.Mono(0.36f, variants: 4, take => take
        .Knock(0f, 1f, take.Near(390f), 0.17f).Knock(0f, 0.5f, take.Near(930f)).Thump(0f, 0.6f, 120f).Squash(1.4f)
        .Tear(0.01f, 0.2f, 0.1f, 3200f, 2000f))
        .InWorld(volume: 0.6f);

    /// <summary>A plain stick leaves the hand end over end, with no edge to sing.</summary>
    public static readonly AudioEventPreset ThrowStart = Bank.Mono(0.5f, variants: 3, take => take
        .Rustle(0f, 0.3f, 0.14f, 1200f).Air(0f, 1f, 0.36f, 0.25f, 260f, take.Near(1100f), 600f, 300f)
        .Whistle(0.04f, 0.35f, 0.3f, 0.3f, 420f, take.Near(900f), 500f))
        .OnPlayer(volume: 0.34f);

    /// <summary>Wood worked out of wood: a groan, the fibres letting go, and a knock as it comes free.</summary>
    public static readonly AudioEventPreset RipFree = Bank.Mono(0.45f, variants: 3, take => take
        .Creak(0f, 0.6f, 0.1f, 700f, 140f, 260f).Tear(0.05f, 0.8f, 0.09f, 1300f, 2600f).Knock(0.12f, 0.7f, take.Near(820f), 0.08f))
        .InWorld(volume: 0.42f, range: 50f);

    /// <summary>
    /// The air falls from 1100 through 500 to 200, so the spin is heard running down. The leaves
    /// start at 0.05 s and last 0.7 s, ending just before the clip does at 0.8.
    /// </summary>
    public static readonly AudioEventPreset TornadoEnd = Bank.Mono(0.8f, variants: 1, take => take
        .Air(0f, 1f, 0.55f, 0.15f, 1100f, 500f, 200f).Rustle(0.05f, 0.25f, 0.7f, crest: 0.15f).Knock(0.1f, 0.3f, 760f, 0.07f))
        .OnPlayer(volume: 0.26f);

    /// <summary>The stick slaps the earth instead of scoring it.</summary>
    public static readonly AudioEventPreset GroundHit = Bank.Mono(0.4f, variants: 4, take => take
        .Thump(0f, 0.8f, 110f).Knock(0f, 0.6f, take.Near(640f), 0.07f).Grit(0f, 1f, 0.2f).Grit(0.14f, 0.2f, 0.22f, 2600f))
        .InWorld(volume: 0.4f);

    /// <summary>
    /// Replaces the rise of the katana in the hut. The second knock is higher but weaker, 860 after
    /// 720, and the air that follows carries the lift.
    /// </summary>
    public static readonly AudioEventPreset PickUp = Bank.Mono(0.8f, variants: 1, take => take
        .Knock(0f, 0.6f, 720f).Knock(0.09f, 0.35f, 860f).Air(0.1f, 0.5f, 0.6f, 0.5f, 300f, 900f, 500f))
        .InWorld(volume: 0.35f);

    /// <summary>
    /// Replaces the steel of GraveLayDown with a stick bouncing to rest. The knocks come at 0,
    /// 0.13, 0.21 and 0.26 s, so the gaps shrink from 0.13 to 0.08 to 0.05 while the strength drops
    /// from 1 to 0.14. Keep both shrinking if you retime it.
    /// </summary>
    public static readonly AudioEventPreset LayDown = Bank.Mono(0.5f, variants: 1, take => take
        .Knock(0f, 1f, 640f).Knock(0.13f, 0.6f, 700f).Knock(0.21f, 0.3f, 690f).Knock(0.26f, 0.14f, 710f))
        .InWorld(volume: 0.4f);

    /// <summary>Each of the katana's sounds that the stick skin replaces, and what with.</summary>
    public static readonly (AudioEventPreset From, AudioEventPreset To)[] Swaps =
    [
        (CutSounds.Swing, Swing), (CutSounds.SwingBack, Swing), (CutSounds.SwingHeavy, Swing), (CutSounds.Flourish, Flourish),
        (CutSounds.Cut, Cut), (CutSounds.SwingHit, SwingHit), (CutSounds.Recut, Recut), (CutSounds.BladeStop, Bonk), (CutSounds.PropStop, Bonk),
        (CutSounds.GroundHit, GroundHit), (AbilitySounds.Deflect, Bonk), (AbilitySounds.ThrowStart, ThrowStart),
        (AbilitySounds.ThrowEmbed, Bonk), (AbilitySounds.ThrowRipFree, RipFree), (AbilitySounds.ThrowCatch, SwingHit),
        (AbilitySounds.TornadoEnd, TornadoEnd),
        (HutSounds.KatanaRise, PickUp), (WorldSounds.GraveLayDown, LayDown),
    ];
}
