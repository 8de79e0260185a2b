// Grass and herbs, which nod in the wind and are swept aside by a blade. With _GROUND_COLORED they take the moss's colour, not their own.
#include "ForestFloor.glsl"
#include "Scattered.glsl"

uniform float _GrassDistance = 30.0;
uniform vec4 _GrassStrikePositions[8]; // place and radius
uniform vec4 _GrassStrikePushes[8];    // push in x and z, and when
uniform float _BambooTime;
uniform vec4 _BambooWind;

// Flattened at once, it springs back with a shiver.
vec2 strikes(vec3 foot)
{
    vec2 push = vec2(0.0);
    for (int i = 0; i < 8; i++)
    {
        vec4 strike = _GrassStrikePositions[i];
        vec2 away = foot.xz - strike.xz;
        float near = saturate(1.0 - dot(away, away) / max(strike.w * strike.w, 1e-4));
        float since = max(_BambooTime - _GrassStrikePushes[i].z, 0.0), left = saturate(1.0 - since / 1.4);
        push += _GrassStrikePushes[i].xy * (near * saturate(since * 20.0) * left * left * (4.0 * left * left - 3.0 * left + 0.5));
    }
    return push;
}

void vertex(inout Vertex v)
{
    Placement plant = readPlacement();
    float size = plant.size * saturate((1.0 - distance(plant.position, _CameraPosition) / _GrassDistance) * 4.0);
    vec3 point = rotateYaw(v.local, plant.yaw) * size;

    float ripple = sin(_BambooTime * 1.9 - dot(plant.position.xz, _BambooWind.xy) * 0.7 + plant.chance * 2.0);
    vec2 lean = _BambooWind.xy * (0.12 + 0.12 * ripple) + 2.0 * strikes(plant.position);
    float up = saturate(v.local.y * 2.8);
    lean *= up;
    point += (normalize(vec3(lean.x, 1.0, lean.y)) - vec3(0.0, 1.0, 0.0)) * point.y;
    v.position = plant.position + point;

#ifdef _GROUND_COLORED
    float drift = mossDrift(plant.position.xz);
    vec3 tip = mix(_MossColor.rgb, _GrassTipColor.rgb, saturate(drift * 1.4 - 0.4 + 0.4 * fract(plant.chance * 17.0)));
    vec3 color = mix(mossColor(drift) * 0.8, tip, up);
#else
    vec3 color = toLinear(v.color.rgb) * (0.8 + 0.4 * plant.chance);
#endif
    v.color = vec4(color, 0.68 + 0.2 * up);
    v.custom.x = 0.5 * up;
}

void surface(Vertex v, inout Surface s)
{
    s.albedo = v.color.rgb;
    s.normal = vec3(0.0, 1.0, 0.0);
    s.occlusion = v.color.a;
    s.translucency = v.custom.x;
}
