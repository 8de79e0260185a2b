// Moss, trodden earth, leaf litter and pebbles. The vertex colour says how much of each; the texture decides where they meet.
#include "ForestFloor.glsl"

void vertex(inout Vertex v)
{
    // The texture is pushed about a little, and its grain fades with distance, which hides its repeats.
    vec2 place = v.position.xz;
    v.custom.xy = place * 0.42 + 0.25 * vec2(valueNoise(place * 0.2), valueNoise(place * 0.2 + 9.0));
    v.custom.z = mossDrift(place);
    v.custom.w = mix(1.0, 0.3, smoothstep(12.0, 40.0, distance(v.position, _CameraPosition)));
}

void surface(Vertex v, inout Surface s)
{
    vec4 map = texture(_FloorMap, v.custom.xy);
    float grain = (map.g - 0.5) * v.custom.w, wear = v.color.r, litter = v.color.g, shore = v.color.b;

    vec3 color = mossColor(v.custom.z + grain * 0.9) * (1.0 + grain * 0.8);
    color = mix(color, _EarthColor.rgb * (0.5 + grain * 0.4), 0.85 * smoothstep(0.4, 0.95, litter - grain));

    vec3 earth = _EarthColor.rgb * (0.7 + 0.3 * wear + grain * 0.55);
    earth = mix(earth, _StoneColor.rgb * 1.1, smoothstep(0.8, 0.9, map.b) * 0.7);
    color = mix(color, earth, smoothstep(0.35, 0.6, wear + grain * 0.9));

    vec3 pebbles = mix(_EarthColor.rgb, _DeepMossColor.rgb, 0.45) * 0.5 + _StoneColor.rgb * vec3(0.6, 0.62, 0.5) * map.b * (0.3 + map.b);
    color = mix(color, pebbles, smoothstep(0.45, 0.65, shore + grain * 0.6 + (map.b - 0.4) * 0.4));

    // The thicker the litter, the deeper the leaves that show.
    float fallen = smoothstep(0.0, 0.2, map.a - 0.9 + litter * (1.0 - wear) * (0.85 - grain));
    s.albedo = mix(color, _LitterColor.rgb * mix(vec3(0.36, 0.33, 0.26), vec3(1.1), map.r), fallen * (1.0 - shore));
    s.occlusion = v.color.a;
}
