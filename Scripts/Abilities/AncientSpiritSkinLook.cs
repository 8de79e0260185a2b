/*
 * Holds the colours and particle settings of one look of the wave, as fields with defaults behind
 * read-only properties. The flavour particles are kept as a function that gives an emitter, not as
 * an emitter. It is null until set, whatever the burst count says, so a reader has to check it
 * before calling.
 */
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Abilities;

// TODO: fill in.
/// <summary>The wave's look for one katana skin.</summary>
public sealed class AncientSpiritSkinLook
{
    internal bool overridesColors = true;
    internal Color coreColor = new(1.3f, 1.45f, 1.35f);
    internal Color bodyColor = new(0.35f, 1.05f, 0.78f);
    internal Color fringeColor = new(0.1f, 0.45f, 0.5f);
    internal Color glowColor = new(0.45f, 1.1f, 0.85f);
    internal float glowFlicker = 0.35f;
    internal Color sparkColor = new(0.6f, 1f, 0.85f);
    internal Color moteColor = new(0.75f, 1f, 0.9f, 0.9f);
    internal Func<ParticleEmitter>? flavourParticles;
    internal int flavourBurst = 20;

    public bool OverridesColors => overridesColors;
    public Color CoreColor => coreColor;
    public Color BodyColor => bodyColor;
    public Color FringeColor => fringeColor;
    public Color GlowColor => glowColor;
    public float GlowFlicker => glowFlicker;
    public Color SparkColor => sparkColor;
    public Color MoteColor => moteColor;
    public Func<ParticleEmitter>? FlavourParticles => flavourParticles;
    public int FlavourBurst => flavourBurst;
}
