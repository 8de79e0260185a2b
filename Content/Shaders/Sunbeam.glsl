// A shaft of light through the canopy: a strip from the ground toward the sun, turned about that line to face the eye.
#include "Scattered.glsl"

uniform float _Strength = 0.11;

// Where the stalks around its foot have been cut, nothing is left to part the light, and the shaft goes.
float shadeAround(vec3 foot)
{
    float lit = 0.0;
    for (int i = 0; i < 6; i++)
        lit += sunlight(foot + rotateYaw(vec3(1.3, 0.9, 0.0), float(i) * TAU / 6.0), 0.0);
    return smoothstep(6.0, 4.2, lit);
}

void vertex(inout Vertex v)
{
    Placement beam = readPlacement();
    float along = v.local.y, side = sign(v.local.x);
    vec3 onAxis = beam.position + _SunDirection * (along * beam.size), away = onAxis - _CameraPosition;
    float metres = length(away), toward = dot(away, _SunDirection) / metres;

    // It shows best against the sun, but not end on, nor from so near that one would see it is flat.
    float strength = shadeAround(beam.position) * (0.25 + 0.75 * smoothstep(-0.3, 0.8, toward)) * smoothstep(1.0, 0.96, abs(toward));
    float offAxis = length(cross(away, _SunDirection));
    strength *= smoothstep(1.0, 3.0, offAxis) * smoothstep(30.0, 18.0, distance(beam.position, _CameraPosition));

    float halfWidth = strength > 0.01 ? mix(0.15, 0.7, beam.chance * beam.chance) : 0.0;
    v.position = onAxis + cross(away, _SunDirection) / max(offAxis, 1e-3) * (side * halfWidth);
    strength *= (0.75 + 0.25 * sin(_Time * 0.4 + beam.chance * 90.0)) * smoothstep(0.0, 0.25, along) * smoothstep(1.0, 0.55, along);
    v.color.rgb = applyMist(_SunColor * (_Strength * _ShadowStrength * strength), v.position);
    v.custom.xy = vec2(side, beam.chance);
}

vec4 fragment(Vertex v)
{
    float body = 1.0 - v.custom.x * v.custom.x;
    float streaks = 0.75 + 0.25 * sin(v.custom.x * (3.0 + 9.0 * v.custom.y) + v.custom.y * 40.0);
    return vec4(v.color.rgb, body * body * streaks);
}
