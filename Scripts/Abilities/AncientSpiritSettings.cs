/*
 * Holds the numbers that size and shape the spirit's wave, as fields with defaults behind
 * read-only properties. The flight code takes half of Width as the reach to each side, and scales
 * both Width and Sag while the wave grows, so changing them alters what the wave hits.
 */
namespace Lusoveld.Abilities;

// TODO: fill in.
/// <summary>The ancient spirit's wave.</summary>
public sealed class AncientSpiritSettings : Asset
{
    internal float width = 6f;
    internal float sag = 1f;
    internal float thickness = 1.2f;
    internal float bow = 0.7f;
    internal float lean = 50f;
    internal float glowWidth = 1.15f;
    internal float glowThickness = 2f;
    internal float pulseScale = 0.08f;
    internal float echoSpacing = 0.55f;
    internal float echoFade = 0.62f;
    internal float echoShrink = 0.06f;
    internal Vector2 echoNearFade = new(2.5f, 6f);

    public float Width => width;
    public float Sag => sag;
    public float Thickness => thickness;
    public float Bow => bow;
    public float Lean => lean;
    public float GlowWidth => glowWidth;
    public float GlowThickness => glowThickness;
    public float PulseScale => pulseScale;
    public float EchoSpacing => echoSpacing;
    public float EchoFade => echoFade;
    public float EchoShrink => echoShrink;
    public Vector2 EchoNearFade => echoNearFade;
}
