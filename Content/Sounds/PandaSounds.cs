/*
 * Holds the pandas' sounds as presets, each made from a recipe that layers sounds on a Take and
 * then given its volume and range in the world. The static fields are initialised from top to
 * bottom, and the presets use Bank, so it has to stay first. A take.Near call inside a recipe is
 * evaluated again on each run, which is how variants come to differ.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>The pandas: soft, round and never far from a meal.</summary>
internal static class PandaSounds
{
    public static readonly SoundBank Bank = new("panda");

    /// <summary>
    /// These stand above the presets because a recipe that ran during initialisation would
    /// otherwise read zeros. Pet and Sneeze write pairs of their own, so changing these leaves
    /// those two calls as they are.
    /// </summary>
    private static readonly (float, float) Open = (950f, 2100f), Closed = (420f, 1500f);

    public static readonly AudioEventPreset Footstep = Bank.Mono(0.17f, variants: 4, take => take
        .Thump(0f, 1f, 125f, 0.1f).Rustle(0f, 0.3f, 0.14f, 2200f))
        .InWorld(volume: 0.1f, range: 10f, vary: 0.12f);

    /// <summary>
    /// Squash takes no start time, unlike the sounds before it, and comes last so that they are all
    /// on the take by then.
    /// </summary>
    public static readonly AudioEventPreset Crunch = Bank.Mono(0.28f, variants: 5, take => take
        .Knock(0f, 0.5f, take.Near(560f), 0.05f).Tear(0f, 1f, 0.09f, 2400f, 1200f).Tear(take.Near(0.08f), 0.6f, 0.13f, 1700f, 900f)
        .Squash(1.6f))
        .InWorld(volume: 0.26f, range: 18f, step: 0.035f, steps: 8);

    /// <summary>
    /// The second call is placed at 0.17, just after the first one's 0.13, so the two are heard as
    /// separate syllables.
    /// </summary>
    public static readonly AudioEventPreset Cheer = Bank.Mono(0.6f, variants: 3, take => take
        .Call(0f, 0.7f, 0.13f, Open, bleat: 0f, 520f, 700f).Call(0.17f, 1f, 0.34f, Open, bleat: 0.4f, 600f, take.Near(900f), 860f, 760f))
        .InWorld(volume: 0.2f, range: 22f, vary: 0.1f);

    /// <summary>
    /// No argument here goes through take.Near, and only one variant is asked for. The plucked
    /// notes spell a D major chord and start at 0.33 together with the third, longest call. Room
    /// follows them all, and the 1.9 seconds leave it space to die away.
    /// </summary>
    public static readonly AudioEventPreset RescueChirp = Bank.Stereo(1.9f, variants: 1, take => take
        .Call(0f, 0.7f, 0.13f, Open, bleat: 0f, 540f, 740f).Call(0.16f, 0.8f, 0.13f, Open, bleat: 0f, 620f, 860f)
        .Call(0.33f, 1f, 0.45f, Open, bleat: 0.45f, 700f, 1020f, 980f, 840f)
        .Plucks(0.33f, 0.5f, 0.07f, "D5 F#5 A5 D6").Room(0.18f, 1.2f))
        .InWorld(volume: 0.38f, range: 30f, vary: 0f);

    /// <summary>
    /// The call's third number and its second pitch both go through take.Near, so effort and height
    /// change from one variant to the next.
    /// </summary>
    public static readonly AudioEventPreset Struggle = Bank.Mono(0.65f, variants: 4, take => take
        .Call(0.03f, 0.8f, take.Near(0.36f), Closed, bleat: 0.3f, 290f, take.Near(390f), 370f, 270f)
        .Creak(0.1f, 0.6f, 0.35f, 850f, 60f, 130f, 70f).Rustle(0f, 0.4f, 0.55f, 2400f))
        .InWorld(volume: 0.22f, range: 18f, vary: 0.08f);

    public static readonly AudioEventPreset Plop = Bank.Mono(0.4f, variants: 3, take => take
        .Thump(0f, 1f, 100f, 0.2f).Rustle(0f, 0.25f, 0.25f, 2000f).Call(0.04f, 0.25f, 0.16f, Closed, bleat: 0f, 330f, 240f))
        .InWorld(volume: 0.22f, range: 14f, vary: 0.1f);

    public static readonly AudioEventPreset Rustle = Bank.Mono(0.25f, variants: 4, take => take
        .Tube(0f, 1f, take.Near(520f, 0.02f), 0.13f).Rustle(0f, 0.5f, 0.2f, 2600f))
        .InWorld(volume: 0.15f, range: 14f, vary: 0.02f, step: 0.045f, steps: 12);

    public static readonly AudioEventPreset Pet = Bank.Mono(0.9f, variants: 3, take => take
        .Rustle(0f, 0.3f, 0.35f, 1100f)
        .Call(0.08f, 0.8f, 0.24f, Closed, bleat: 0.3f, 380f, 470f, 440f)
        .Call(0.37f, 1f, 0.46f, (650f, 1800f), bleat: 0.5f, 430f, take.Near(620f), 560f, 500f))
        .InWorld(volume: 0.27f, range: 16f, vary: 0.08f);

    /// <summary>
    /// The hiss slides evenly from 4600 to 2800 Hz, passing 3700 halfway, and Strike lets it die
    /// away. The call enters at 0.045, when the hiss has fallen to a little under 0.3 of its gain,
    /// so the two overlap.
    /// </summary>
    public static readonly AudioEventPreset Sneeze = Bank.Mono(0.4f, variants: 2, take => take
        .Add(0f, 0.8f, take.Hiss(0.2f).Band(1.6f, 4600f, 2800f).Strike(0.012f))
        .Call(0.045f, 1f, 0.2f, (600f, 2300f), bleat: 0f, take.Near(980f), 720f, 480f))
        .InWorld(volume: 0.28f, range: 20f, vary: 0.08f);
}
