// A shaft of light through the canopy: a strip from the ground toward the sun, turned about that line to face the eye.
#include "Scattered.glsl"

uniform float _Strength = 0.1;
uniform sampler2D _FogMask;
uniform vec4 _FogMaskArea; // its corner, and one over its size

// Where the stalks have been cut the fog lifts, and nothing is left to part the light or to show it.
float fogAround(vec3 point)
{
#ifdef _MASKED
    return smoothstep(0.25, 0.7, textureLod(_FogMask, (point.xz - _FogMaskArea.xy) * _FogMaskArea.zw, 0.0).a);
#else
    return 1.0;
#endif
}

void vertex(inout Vertex v)
{
    Placement beam = readPlacement();
    float along = v.local.y, side = sign(v.local.x);
    vec3 onAxis = beam.position + _SunDirection * (along * beam.size), away = onAxis - _CameraPosition;
    float metres = length(away), toward = dot(away, _SunDirection) / metres;

    // It shows best against the sun, but not end on, nor from so near that one would see it is flat.
    float strength = (0.1 + 0.9 * smoothstep(-0.2, 0.85, toward)) * smoothstep(1.0, 0.96, abs(toward));
    float offAxis = length(cross(away, _SunDirection));
    strength *= smoothstep(1.5, 5.0, offAxis) * smoothstep(30.0, 18.0, distance(beam.position, _CameraPosition));
    strength *= fogAround(beam.position + _SunDirection * (0.5 * beam.size));

    float halfWidth = strength > 0.01 ? mix(0.15, 0.7, beam.chance * beam.chance) : 0.0;
    v.position = onAxis + cross(away, _SunDirection) / max(offAxis, 1e-3) * (side * halfWidth);
    strength *= (0.75 + 0.25 * sin(_Time * 0.4 + beam.chance * 90.0)) * smoothstep(0.0, 0.25, along) * smoothstep(0.95, 0.35, along);
    strength *= fogAround(onAxis);
    v.color.rgb = applyMist(_SunColor * vec3(0.9, 1.05, 0.9) * (_Strength * _ShadowStrength * strength), v.position);
    v.custom.xy = vec2(side, beam.chance);
}

vec4 fragment(Vertex v)
{
    float body = 1.0 - v.custom.x * v.custom.x;
    float streaks = 0.75 + 0.25 * sin(v.custom.x * (3.0 + 9.0 * v.custom.y) + v.custom.y * 40.0);
    return vec4(v.color.rgb, body * body * streaks);
}
