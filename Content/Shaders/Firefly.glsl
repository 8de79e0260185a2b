// A dark speck in a halo of its own light.
#include "InsectMotion.glsl"

uniform vec4 _InsectGlow; // period, share of it that flashes, floor
uniform vec4 _InsectGlowColor;

// Mirrors InsectGlow.Evaluate.
float blink(float phase)
{
    float moment = fract(_InsectTime / (_InsectGlow.x * (0.8 + 0.4 * fract(phase * 13.0))) + phase);
    float flash = moment < _InsectGlow.y ? sin(PI * moment / _InsectGlow.y) : 0.0;
    return mix(_InsectGlow.z, 1.0, flash * flash);
}

void vertex(inout Vertex v)
{
    Insect insect = placeInsect(v);
    v.color = vec4(toLinear(v.color.rgb) * _SkyLight, 1.0);
    if (v.uv0.x != HALO) return;

    // A far one keeps a halo of a few pixels, or it would twinkle out.
    float radius = 0.045 * insect.size + 0.005 * distance(insect.center, _CameraPosition);
    v.custom.xy = sign(v.local.xy);
    v.position = insect.center + (_CameraRight * v.custom.x + _CameraUp * v.custom.y) * radius;
    v.color = vec4(applyMist(_InsectGlowColor.rgb * (blink(insect.phase) * insect.presence), insect.center), 0.0);
}

vec4 fragment(Vertex v)
{
    float squared = dot(v.custom.xy, v.custom.xy), rim = saturate(1.0 - squared);
    return vec4(v.color.rgb * (rim * rim / (1.0 + 70.0 * squared)), v.color.a);
}
