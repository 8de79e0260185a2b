// A particle's card, with its outline worked out here instead of read from a texture.

uniform samplerBuffer _Cards;
uniform float _Facing = 0.0;
uniform float _Shape = 0.0;
uniform float _Glow = 1.0;

const vec2 CORNERS[6] = vec2[](vec2(-1, -1), vec2(-1, 1), vec2(1, 1), vec2(-1, -1), vec2(1, 1), vec2(1, -1));

void vertex(inout Vertex v)
{
    vec4 place = texelFetch(_Cards, INSTANCE * 4), turn = texelFetch(_Cards, INSTANCE * 4 + 2), size = texelFetch(_Cards, INSTANCE * 4 + 3);
    vec3 toEye = _CameraPosition - place.xyz, across = _CameraRight, along = _CameraUp;
    int facing = int(_Facing);
    if (facing == 1)
    {
        along = normalize(turn.xyz + vec3(0.0, 1e-4, 0.0));
        across = normalize(cross(toEye, along) + 1e-6);
    }
    else
    {
        if (facing >= 2) { across = vec3(1, 0, 0); along = vec3(0, 0, 1); }
        vec3 axis = facing == 0 ? _CameraForward : facing == 2 ? turn.xyz : vec3(0, 1, 0);
        vec4 rotation = vec4(axis * sin(turn.w * 0.5), cos(turn.w * 0.5));
        across = rotateBy(rotation, across);
        along = rotateBy(rotation, along);
    }

    vec2 corner = CORNERS[VERTEX_INDEX];
    v.position = place.xyz + (across * corner.x * size.x + along * corner.y * size.y) * 0.5;
    v.uv0 = vec4(corner, place.w, size.z);
    v.color = texelFetch(_Cards, INSTANCE * 4 + 1);

    // A card that brushes the eye would fill the picture, so it fades out first.
    v.color.a *= saturate((length(toEye) - size.y * 0.5) * 4.0 - 0.4);
#ifdef BLEND_ADDITIVE
    v.color.rgb = applyMist(v.color.rgb * _Glow, place.xyz);
#else
    // Lit once for the whole card, with a little of the sun even in shade: these are small and must stay readable.
    float catching = facing == 2 ? 0.3 + 0.6 * abs(dot(cross(across, along), _SunDirection)) : 0.55;
    vec3 light = ambientLight(vec3(0, 1, 0)) + _SunColor * (catching * mix(0.35, 1.0, sunlight(place.xyz))) + pointLight(place.xyz, vec3(0, 1, 0));
    v.color.rgb = applyMist(v.color.rgb * light, place.xyz);
#endif
}

// How far inside a hard-edged shape a point lies.
float inside(int shape, vec2 p, float seed)
{
    if (shape == 3) return (1.0 - p.y * p.y) * (0.85 - 0.3 * p.y) - abs(p.x);
    if (shape == 4) return min(0.95 - abs(p.y), 0.55 + 0.4 * p.y * (seed * 2.0 - 1.0) - abs(p.x + 0.3 * p.y * seed));
    if (shape == 6) return 0.72 - length(vec2(p.x * 0.9, p.y + 0.22 - 0.62 * sqrt(abs(p.x))));
    if (shape == 8) return min(0.9 - length(p * vec2(1.2 - 0.3 * p.y, 1.0)), 0.62 + 1.6 * abs(p.x) - p.y);
    return 0.9 - length(p);
}

float coverage(int shape, vec2 p, float seed, float life)
{
    float radius = length(p), falloff = saturate(1.0 - radius * radius);
    if (shape == 0) return falloff * falloff * falloff;
    if (shape == 1) return falloff * falloff * (0.45 + 0.75 * valueNoise(p * 1.8 + seed * 50.0 + life));
    if (shape == 5) return saturate(1.0 - abs(radius - 0.8) * 7.0);
    if (shape == 7) return pow(saturate(1.15 - sqrt(abs(p.x)) - sqrt(abs(p.y))), 1.5) * 2.0 * falloff;
    float depth = inside(shape, p, seed);
    return depth / max(fwidth(depth), 1e-4) + 0.5;
}

vec4 fragment(Vertex v)
{
    int shape = int(_Shape);
    float midrib = shape == 3 ? 0.82 + 0.18 * sign(v.uv0.x) : 1.0;
    return vec4(v.color.rgb * midrib, v.color.a * saturate(coverage(shape, v.uv0.xy, v.uv0.z, v.uv0.w)));
}
