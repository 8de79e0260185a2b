using static Lusoveld.Content.Sounds.Kit.Sources;

namespace Lusoveld.Content.Sounds.Kit;

/// <summary>What sounds are made of. Each is laid on at a time in seconds with a peak gain, and differs with every take.</summary>
internal static class Foley
{
    private static readonly Partial[] Block =
        [new(1f, 1f, 1f), new(1.59f, 0.55f, 0.7f), new(2.43f, 0.5f, 0.5f), new(3.7f, 0.3f, 0.35f), new(5.3f, 0.2f, 0.2f)];

    /// <summary>The air in an open culm, nearly harmonic, and two modes of its wall.</summary>
    private static readonly Partial[] Culm =
        [new(1f, 1f, 1f), new(2.02f, 0.42f, 0.7f), new(3.05f, 0.26f, 0.5f), new(4.1f, 0.12f, 0.35f), new(2.7f, 0.5f, 0.22f), new(5.6f, 0.3f, 0.14f)];

    private static readonly Partial[] Blade =
    [
        new(1f, 0.7f, 1f), new(1.006f, 0.4f, 0.9f), new(1.49f, 0.8f, 0.85f), new(2.08f, 1f, 0.75f), new(2.77f, 0.7f, 0.6f),
        new(3.56f, 0.6f, 0.45f), new(4.44f, 0.4f, 0.35f), new(5.43f, 0.3f, 0.25f),
    ];

    /// <summary>Close pairs beat slowly against each other, as in a bowl that is not quite round.</summary>
    private static readonly Partial[] Bowl =
    [
        new(1f, 1f, 1f), new(1.005f, 0.5f, 1f), new(2.71f, 0.6f, 0.7f), new(2.722f, 0.35f, 0.65f), new(5.03f, 0.3f, 0.4f),
        new(5.06f, 0.18f, 0.36f), new(7.85f, 0.14f, 0.2f), new(11.1f, 0.08f, 0.1f), new(14.7f, 0.05f, 0.05f),
    ];

    private static readonly Partial[] Rod =
        [new(1f, 1f, 1f), new(1.002f, 0.3f, 0.9f), new(2.76f, 0.28f, 0.4f), new(5.4f, 0.12f, 0.16f), new(8.93f, 0.05f, 0.06f)];

    private static readonly Partial[] Skin =
        [new(1f, 1f, 1f), new(1.59f, 0.5f, 0.55f), new(2.14f, 0.36f, 0.4f), new(2.65f, 0.22f, 0.3f), new(3.5f, 0.14f, 0.2f)];

    extension(Take take)
    {
        /// <summary>The first instant of anything hard meeting anything hard.</summary>
        public Take Crack(float at, float gain, float hertz = 4000f) =>
            take.Add(at, gain, take.Hiss(0.016f).Band(0.6f, take.Near(hertz)).Strike());

        /// <summary>Weight arriving: a low tone that sags, in a puff of dull noise.</summary>
        public Take Thump(float at, float gain, float hertz, float seconds = 0.16f)
        {
            hertz = take.Near(hertz);
            Wave body = Tone(seconds, 0.15f, hertz * 1.7f, hertz * 1.1f, hertz, hertz * 0.9f, hertz * 0.85f);
            return take.Add(at, gain, body.Mix(take.Hiss(seconds).Below(hertz * 6f, hertz * 2f), 0.8f).Strike(0.002f));
        }

        /// <summary>Solid wood, struck.</summary>
        public Take Knock(float at, float gain, float hertz, float seconds = 0.09f) =>
            take.Add(at, gain, take.Ring(seconds, hertz, 0.07f, Block).Mix(take.Hiss(0.02f).Band(0.8f, hertz * 2.5f).Strike(), 0.55f));

        /// <summary>A hollow length of bamboo, struck.</summary>
        public Take Tube(float at, float gain, float hertz, float seconds = 0.22f) =>
            take.Add(at, gain, take.Ring(seconds, hertz, 0.025f, Culm)
                .Mix(take.Hiss(seconds).Band(9f, hertz).Strike(), 0.3f)
                .Mix(take.Hiss(0.012f).Band(0.8f, 2600f).Strike(), 0.4f));

        /// <summary>Loose lengths of bamboo tumbling over each other.</summary>
        public Take Clatter(float at, float gain, float seconds, int count, float hertz) =>
            take.Scatter(count, at, at + seconds, 0.3f, (time, strength) => take.Tube(time, gain * strength, take.Near(hertz, 0.35f), 0.13f));

        /// <summary>Fibres parting, first all together and then one by one.</summary>
        public Take Tear(float at, float gain, float seconds, float fromHertz, float toHertz) =>
            take.Add(at, gain, take.Grains(seconds, 5000f, 1500f, 500f, 150f)
                .Band(1.3f, take.Near(fromHertz), take.Near(toHertz))
                .Shape(time => 1f - time / seconds));

        /// <summary>Wood or rope under strain, at a contour of slips a second.</summary>
        public Take Creak(float at, float gain, float seconds, float hertz, params ReadOnlySpan<float> slips) =>
            take.Add(at, gain, take.Slips(seconds, slips).Band(5f, hertz * 0.9f, hertz * 1.1f).Resonate(9f, 7f, hertz * 2.3f).Swell(0.55f));

        /// <summary>Something passing through the air, loudest at a share of its time, along a contour in hertz.</summary>
        public Take Air(float at, float gain, float seconds, float crest, params ReadOnlySpan<float> hertz) =>
            take.Add(at, gain, take.Hiss(seconds).Band(1.8f, hertz).Band(0.6f, hertz).Waver(take.Random, 45f, 0.3f).Swell(crest));

        /// <summary>The narrow note that only a thin edge draws from the air.</summary>
        public Take Whistle(float at, float gain, float seconds, float crest, params ReadOnlySpan<float> hertz) =>
            take.Add(at, gain, take.Hiss(seconds).Band(14f, hertz).Band(3f, hertz).Swell(crest));

        /// <summary>Leaves and grass when high, cloth and fur when low.</summary>
        public Take Rustle(float at, float gain, float seconds, float hertz = 4200f, float crest = 0.25f) =>
            take.Add(at, gain, take.Grains(seconds, 5000f, 2500f)
                .Band(0.9f, take.Near(hertz)).Below(hertz * 2.2f).Waver(take.Random, 38f, 0.75f).Swell(crest));

        /// <summary>Earth and dry litter, crushed or thrown.</summary>
        public Take Grit(float at, float gain, float seconds, float hertz = 1700f) =>
            take.Add(at, gain, take.Grains(seconds, 2400f, 700f, 200f).Band(0.8f, take.Near(hertz, 0.2f)).Below(hertz * 3f).Swell(0.1f));

        /// <summary>A blade, ringing.</summary>
        public Take Steel(float at, float gain, float hertz, float seconds) => take.Add(at, gain, take.Ring(seconds, hertz, 0.012f, Blade));

        /// <summary>A blade sliding along something.</summary>
        public Take Scrape(float at, float gain, float seconds, float fromHertz, float toHertz) =>
            take.Add(at, gain, take.Hiss(seconds).Band(1.5f, fromHertz, toHertz)
                .Resonate(40f, 7f, fromHertz, toHertz).Resonate(50f, 8f, fromHertz * 1.49f, toHertz * 1.49f)
                .Waver(take.Random, 90f, 0.45f).Swell(0.7f));

        public Take Bell(float at, float gain, float hertz, float seconds) => take.Add(at, gain, take.Ring(seconds, hertz, 0.001f, Bowl));

        public Take Chime(float at, float gain, float hertz, float seconds = 1.2f) => take.Add(at, gain, take.Ring(seconds, hertz, 0.001f, Rod));

        public Take Drum(float at, float gain, float hertz = 73f, float seconds = 0.9f) =>
            take.Add(at, gain, take.Ring(seconds, hertz, 0.02f, Skin).Mix(take.Hiss(0.09f).Below(900f, 300f).Strike(0.002f), 0.45f));

        /// <summary>A bubble rises in pitch as it nears the surface, and a small one is gone sooner.</summary>
        public Take Bubble(float at, float gain, float hertz) =>
            take.Add(at, gain, Tone(0.014f + 38f / hertz, 0f, hertz, hertz * take.Between(1.3f, 2f)).Strike(0.001f));

        public Take Splash(float at, float gain, float seconds) => take
            .Add(at, gain, take.Hiss(seconds).Band(0.7f, 1500f, 3200f, 4200f).Waver(take.Random, 60f, 0.7f).Strike(0.012f))
            .Scatter((int)(seconds * 45f), at + 0.01f, at + seconds, 0.2f,
                (time, strength) => take.Bubble(time, gain * strength * 0.5f, 500f * MathF.Pow(5f, take.Random.NextSingle())));

        /// <summary>A throat along a contour in hertz, through a mouth with two resonances.</summary>
        public Take Call(float at, float gain, float seconds, (float Low, float High) mouth, float bleat, params ReadOnlySpan<float> hertz) =>
            take.Add(at, gain, Tone(seconds, 0.62f, hertz).Mix(take.Hiss(seconds), 0.07f)
                .Resonate(4f, 3f, mouth.Low * 0.7f, mouth.Low, mouth.Low * 0.8f).Resonate(6f, 4f, mouth.High).Below(4200f)
                .Pulse(take.Near(21f), bleat).Waver(take.Random, 70f, 0.25f).Taper(seconds * 0.15f, seconds * 0.5f));
    }
}
