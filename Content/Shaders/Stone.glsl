// Boulders and cobbles: speckled stone, with moss on top and at the foot of the large ones.
#include "ForestFloor.glsl"
#include "Scattered.glsl"

void vertex(inout Vertex v)
{
    Placement stone = readPlacement();
    v.position = stone.position + rotateYaw(v.local, stone.yaw) * stone.size;
    v.normal = rotateYaw(v.normal, stone.yaw);
    v.custom.x = fract(stone.chance * 7.0);
    v.custom.y = saturate(stone.size * 1.5 - 0.1) * (0.6 + 0.9 * valueNoise(v.position.xz * 1.3 + v.position.y));
}

void surface(Vertex v, inout Surface s)
{
    vec3 at = v.position * 0.4;
    float grain = 0.7 * (texture(_FloorMap, at.xz).g + texture(_FloorMap, vec2(at.x + at.z * 0.6, at.y)).g - 1.0);
    vec3 stone = _StoneColor.rgb * mix(vec3(0.66, 0.72, 0.6), vec3(1.05, 1.02, 0.82), v.custom.x) * (1.0 + grain * 1.1);
    float damp = max(s.normal.y, 0.75 - v.local.y * 2.5);
    float moss = smoothstep(0.5, 0.62, damp * v.custom.y + grain * 0.7);
    s.albedo = mix(stone, mossColor(0.5 + grain * 1.5), moss);
    s.normal += vec3(grain, 0.0, -grain) * 0.9;
    s.gloss = 0.2 * (1.0 - moss);

    // The foot is in the shade of the litter heaped against it, however small the stone: v.local is a share of its radius.
    float foot = 1.0 - smoothstep(0.0, 0.32, v.local.y);
    s.albedo *= 1.0 - 0.5 * foot;
    s.occlusion = saturate(0.55 + v.local.y) * (1.0 - 0.35 * foot);
    s.gloss *= 1.0 - foot;
}
