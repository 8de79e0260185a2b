/*
 * Makes the looping beds for forest, field, streams and rain, and a single cricket chirp. The day
 * and night beds start from Wind, and the night ones pass it through Night before anything else is
 * added. Scatter then picks times and strengths and hands them to small voices such as Sway or
 * Twitter, which write straight into the take. The streams are built on Bubbling instead, and the
 * rain on grains. AsBed turns each finished loop into a SoundData.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds;

/// <summary>The beds that everything else lies on. Their lengths differ, so that together they take long to repeat.</summary>
internal static class AmbienceSounds
{
    /// <summary>
    /// Comes first because the fields below call it while they are initialized, in the order they
    /// are written.
    /// </summary>
    public static readonly SoundBank Bank = new("ambience");

    /// <summary>
    /// Calls may start right up to the end of the loop, and the twitters' window, 2 to 39, even
    /// reaches past its 37 seconds. Shortening the loop means moving these windows along with it.
    /// </summary>
    public static readonly SoundData ForestDay = Bank.StereoLoop(37f, take => Wind(take, leafHertz: 4300f, leaves: 0.5f)
        .Scatter(4, 0f, 37f, 1f, (time, strength) => Sway(take, time, 0.4f * strength))
        .Scatter(3, 0f, 37f, 1f, (time, strength) => Warble(take, time, 0.2f * strength))
        .Scatter(6, 2f, 39f, 1f, (time, strength) => Twitter(take, time, 0.14f * strength))
        .Room(0.4f, 1.6f))
        .AsBed(volume: 0.15f);

    /// <summary>
    /// Night's crickets are laid over a wind with less than half the day's leaves. Room comes last,
    /// after the hoots and the swaying are in the take.
    /// </summary>
    public static readonly SoundData ForestNight = Bank.StereoLoop(34f, take => Night(Wind(take, leafHertz: 3600f, leaves: 0.22f))
        .Scatter(3, 0f, 34f, 1f, (time, strength) => Sway(take, time, 0.35f * strength))
        .Scatter(2, 0f, 34f, 1f, (time, strength) => Hoot(take, time, 0.22f * strength))
        .Room(0.45f, 2f))
        .AsBed(volume: 0.11f);

    /// <summary>Open country: softer leaves, grasshoppers, a passing bee and a lark.</summary>
    public static readonly SoundData NettleFieldDay = Bank.StereoLoop(35f, take => Wind(take, leafHertz: 2700f, leaves: 0.45f)
        .Scatter(8, 0f, 35f, 1f, (time, strength) => take
            .Add(time, 0.2f * strength, take.Hiss(take.Near(1.8f, 0.4f)).Band(6f, take.Near(7800f)).Pulse(take.Near(15f, 0.3f), 1f)
                .Swell(0.7f)))
        .Scatter(3, 0f, 35f, 1f, (time, strength) => take
            .Add(time, 0.13f * strength, Sources.Tone(3.4f, 0.72f, 205f, 224f, 214f, 228f, 196f, 188f).Waver(take.Random, 5f, 0.6f)
                .Swell(0.5f)))
        .Scatter(12, 0f, 35f, 1f, (time, strength) => Twitter(take, time, 0.13f * strength))
        .Room(0.2f, 0.9f))
        .AsBed(volume: 0.14f);

    /// <summary>
    /// The same order as the forest's night: wind, crickets, then the scattered voices, here seven
    /// groups of croaks.
    /// </summary>
    public static readonly SoundData NettleFieldNight = Bank.StereoLoop(31f, take => Night(Wind(take, leafHertz: 2400f, leaves: 0.25f))
        .Scatter(7, 0f, 31f, 1f, (time, strength) => Croak(take, time, 0.4f * strength))
        .Room(0.3f, 1.2f))
        .AsBed(volume: 0.1f);

    /// <summary>One chirp: three or four strokes of a wing.</summary>
    public static readonly AudioEventPreset CricketChirp = Bank.Mono(0.2f, variants: 4, take =>
    {
        // Drawn once for each take, so the strokes of one chirp share a pitch and a beat while the
        // variants differ.
        float hertz = take.Near(4400f), gap = take.Near(0.034f);
        // Next leaves out its upper bound, so this starts at 2 or 3 and, counting down to 0, gives
        // three or four strokes. Stroke 0 is written last but heard first, and is the softer one.
        // The latest stroke starts near 0.1, well inside the 0.2 seconds.
        for (int stroke = take.Random.Next(2, 4); stroke >= 0; stroke--)
            take.Add(stroke * gap, stroke == 0 ? 0.6f : 1f, Sources.Tone(0.025f, 0.04f, hertz * 1.02f, hertz * 0.97f).Swell(0.4f));
    }).InAmbience(volume: 0.055f, range: 24f, vary: 0.06f);

    /// <summary>
    /// Makes 60 × 11 = 660 bubbles. Beside the 37-second forest bed, this loop falls into the same
    /// place again only after 11 × 37 = 407 seconds.
    /// </summary>
    public static readonly SoundData StreamCalm = Bank.MonoLoop(11f, take => Bubbling(take, perSecond: 60, lowestHertz: 420f, gain: 1f)
        .Sustain(0.3f, seconds => take.Hiss(seconds).Band(0.8f, 1400f).Below(4500f).Waver(take.Random, 9f, 0.6f))
        .Room(0.2f, 0.5f))
        .AsBed(volume: 0.22f, range: 22f);

    /// <summary>
    /// Has 170 × 9 = 1530 bubbles, but each at about half the calm stream's gain, so the hiss, at 1
    /// instead of 0.3, carries the sound.
    /// </summary>
    public static readonly SoundData StreamRapids = Bank.MonoLoop(9f, take => Bubbling(take, perSecond: 170, lowestHertz: 330f, gain: 0.55f)
        .Sustain(1f, seconds => take.Hiss(seconds).Band(0.5f, 1500f).Below(6500f).Waver(take.Random, 16f, 0.4f))
        .Sustain(0.6f, seconds => take.Hiss(seconds).Band(0.8f, 280f).Waver(take.Random, 6f, 0.5f)))
        .AsBed(volume: 0.19f, range: 30f);

    /// <summary>Single drops on leaves.</summary>
    public static readonly SoundData RainLight = Bank.StereoLoop(13f, take => take
        .Sustain(1f, seconds => take.Grains(seconds, 130f).Band(1.6f, 3600f))
        .Sustain(0.6f, seconds => take.Grains(seconds, 45f).Band(3f, 1300f))
        .Sustain(0.22f, seconds => take.Grains(seconds, 7000f).Band(0.6f, 4200f).Waver(take.Random, 0.6f, 0.3f))
        .Scatter(26, 0f, 13f, 1f, (time, strength) => take.Bubble(time, 0.14f * strength, take.Between(1100f, 2800f)))
        .Room(0.3f, 0.7f))
        .AsBed(volume: 0.28f);

    /// <summary>
    /// No single drops are scattered here: grains at 9000 instead of the light rain's 130 run
    /// together into a roar.
    /// </summary>
    public static readonly SoundData RainHeavy = Bank.StereoLoop(15f, take => take
        .Sustain(1f, seconds => take.Grains(seconds, 9000f).Band(0.5f, 2800f).Below(8500f).Waver(take.Random, 0.5f, 0.3f))
        .Sustain(0.8f, seconds => take.Grains(seconds, 420f).Band(2f, 1200f))
        .Sustain(0.5f, seconds => take.Hiss(seconds).Band(0.6f, 330f).Below(1500f).Waver(take.Random, 0.4f, 0.4f))
        .Room(0.3f, 0.8f))
        .AsBed(volume: 0.24f);

    /// <summary>A low, steady breath, and gusts that each come through the leaves from their own side.</summary>
    private static Take Wind(Take take, float leafHertz, float leaves) => take
        .Sustain(0.2f, seconds => take.Hiss(seconds).Band(0.7f, 260f).Below(900f).Waver(take.Random, 0.3f, 0.6f))
        .Sustain(leaves * 0.28f, seconds => take.Grains(seconds, 6000f).Band(0.7f, leafHertz).Below(8000f).Waver(take.Random, 0.4f, 0.6f))
        .Scatter(6, 0f, take.Seconds, 1f, (time, strength) => take
            .Add(time, 0.32f * strength, take.Hiss(8f).Band(1.6f, 280f, take.Near(640f, 0.2f), 300f).Below(1600f).Swell(0.45f))
            .Add(time + 0.8f, leaves * strength, take.Grains(7f, 1500f, 7000f, 1200f).Band(0.8f, leafHertz).Below(8000f)
                .Waver(take.Random, 7f, 0.45f).Swell(0.4f)));

    /// <summary>Far crickets, too many to tell apart.</summary>
    private static Take Night(Take take) => take
        .Sustain(0.1f, seconds => take.Hiss(seconds).Band(40f, take.Near(4100f, 0.04f)).Band(8f, 4100f).Pulse(take.Near(27f), 0.7f)
            .Waver(take.Random, 0.5f, 0.6f))
        .Sustain(0.07f, seconds => take.Hiss(seconds).Band(50f, take.Near(2900f, 0.04f)).Band(8f, 2900f).Pulse(take.Near(2.3f), 0.9f));

    /// <summary>A tall stalk leans, groans, and taps its neighbour.</summary>
    private static void Sway(Take take, float at, float gain) => take
        .Creak(at, gain * 0.7f, take.Near(1.1f, 0.3f), take.Near(520f, 0.25f), 18f, 46f, 30f)
        .Tube(at + 1.2f, gain, take.Near(380f, 0.2f)).Tube(at + take.Near(1.5f), gain * 0.5f, take.Near(430f, 0.2f));

    /// <summary>A bush warbler: one long, swelling note and a flourish.</summary>
    private static void Warble(Take take, float at, float gain)
    {
        // Everything below is reckoned from these two, so the call keeps its tune and timing
        // whatever is drawn.
        float hertz = take.Near(1500f, 0.15f), held = take.Near(0.8f, 0.3f);
        // With 1500 and 0.8 drawn, the long note ends at 0.8, the first flourish runs from 0.86 to
        // 0.95, rising from 2250 to 3150 and dropping to 2550, and the second falls from 3750 to
        // 2250 between 0.99 and 1.23.
        take.Add(at, gain * 0.6f, Sources.Tone(held, 0.03f, hertz * 0.96f, hertz, hertz * 1.02f).Taper(held * 0.7f, 0.05f))
            .Add(at + held + 0.06f, gain, Sources.Tone(0.09f, 0.05f, hertz * 1.5f, hertz * 2.1f, hertz * 1.7f).Swell(0.4f))
            .Add(at + held + 0.19f, gain, Sources.Tone(0.24f, 0.05f, hertz * 2.5f, hertz * 1.8f, hertz * 1.55f, hertz * 1.5f).Swell(0.25f));
    }

    private static void Twitter(Take take, float at, float gain)
    {
        // Bend sets how each note ends. It first rises to 1.15 times its pitch; a bend of 0.65
        // then drops it well below its start, and one of 1.3 lets it climb on.
        float hertz = take.Between(3200f, 5000f), gap = take.Between(0.08f, 0.17f), bend = take.Between(0.65f, 1.3f);
        // Three to eight notes. The pitch is multiplied by 0.95 to 1.03 after each, so a run tends
        // to sink a little. A note lasts 0.6 of the gap, which leaves a rest before the next.
        for (int left = take.Random.Next(3, 9); left > 0; left--, at += take.Near(gap), hertz *= take.Between(0.95f, 1.03f))
            take.Add(at, take.Near(gain, 0.3f), Sources.Tone(gap * 0.6f, 0.03f, hertz, hertz * 1.15f, hertz * bend).Swell(0.35f));
    }

    /// <summary>
    /// Three notes, at 0, 0.75 and 1 second after the start; only the last, long one is pulsed. The
    /// whole call takes 1.8 seconds.
    /// </summary>
    private static void Hoot(Take take, float at, float gain) => take
        .Add(at, gain, Sources.Tone(0.4f, 0.06f, 370f, 410f, 400f, 370f).Swell(0.35f))
        .Add(at + 0.75f, gain * 0.6f, Sources.Tone(0.16f, 0.06f, 370f, 395f).Swell(0.4f))
        .Add(at + 1f, gain * 0.9f, Sources.Tone(0.8f, 0.06f, 385f, 405f, 385f, 345f).Pulse(11f, 0.3f).Swell(0.25f));

    private static void Croak(Take take, float at, float gain)
    {
        float hertz = take.Between(560f, 900f);
        // Two to four croaks of 0.19 seconds, about 0.36 apart, so nearly half of each beat is
        // silence. They share the pitch drawn above.
        for (int left = take.Random.Next(2, 5); left > 0; left--, at += take.Near(0.36f))
            take.Creak(at, gain, 0.19f, hertz, 60f, 95f, 70f);
    }

    /// <summary>Running water is a crowd of bubbles, mostly small and faint.</summary>
    private static Take Bubbling(Take take, int perSecond, float lowestHertz, float gain)
    {
        for (int left = (int)(perSecond * take.Seconds); left > 0; left--)
        {
            // The cube pushes most strengths down: a draw of 1 stays 1, but 0.65 becomes 0.27 and
            // 0.3 only 0.027.
            float strength = MathF.Pow(take.Between(0.3f, 1f), 3f);
            // Spreads the pitch evenly by ratio, from the lowest up to just under seven times it.
            // From 420 that reaches 2940, and half the bubbles lie below about 1110.
            take.Bubble(take.Between(0f, take.Seconds), gain * strength, lowestHertz * MathF.Pow(7f, take.Random.NextSingle()));
        }
        return take;
    }
}
