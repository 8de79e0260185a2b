// How a stem looks, standing or cut: its skin, its cut face and its glow. Colours are linear.

uniform float _NodeStrength = 1.0;
uniform float _Wax = 0.55;

const float NODES_PER_SKIN = 2.5;

// A stripe of the given half width that fades, rather than flickers, once it is thinner than a pixel.
float stripe(float offset, float halfWidth, float pixel)
{
    float blurred = halfWidth + pixel;
    return saturate(1.0 - abs(offset) / blurred) * halfWidth / blurred;
}

// No two stalks are quite the same green.
vec3 ownShade(vec3 color, float yaw) { return color * (0.82 + 0.36 * fract(yaw * 13.7)); }

// The skin's pattern is seeded by the age, which must not waver from pixel to pixel.
float steadyAge(float age) { return floor(age * 64.0 + 0.37) / 64.0; }

// uv.x goes once round the stem and uv.y up it, about one to the metre.
void bambooSkin(inout Surface s, vec2 uv, vec3 color, float age)
{
    float nodes = uv.y * NODES_PER_SKIN, pixel = fwidth(nodes);
    float along = fract(nodes), fromNode = fract(nodes + 0.5) - 0.5;
    float own = random(vec2(floor(nodes), age * 91.0));

    // Each length is deep at its foot and yellows toward the next node.
    vec3 skin = color * mix(vec3(0.78, 0.84, 0.9), vec3(1.2, 1.1, 0.92), along * 0.7 + own * 0.3);
    float turn = uv.x * TAU;
    float fibres = sin(turn * 9.0 + own * 20.0) * sin(turn * 23.0 + along * 1.5 + own * 7.0);
    skin *= 1.0 + 0.11 * fibres * saturate(1.0 - fwidth(uv.x) * 45.0);
#if QUALITY > 0
    float blotch = valueNoise(vec2(abs(uv.x - 0.5) * 9.0 + own * 30.0, nodes * 5.0));
    skin = mix(skin, skin * vec3(1.15, 0.85, 0.6), smoothstep(0.55, 0.9, blotch) * (0.15 + 0.6 * age));
#endif

    float bloom = stripe(fromNode + 0.065, 0.1, pixel) * _NodeStrength;
    float scar = stripe(fromNode + 0.004, 0.015, pixel) * _NodeStrength;
    float ridge = stripe(fromNode - 0.026, 0.022, pixel) * _NodeStrength;
    skin = mix(skin, vec3(0.5, 0.54, 0.36) + color * 0.3, bloom * 0.42);
    skin = mix(skin, color * 1.3 + vec3(0.14, 0.11, 0.03), ridge * 0.8);
    s.albedo = mix(skin, color * vec3(0.5, 0.28, 0.16), saturate(scar * 1.5));
    s.normal = normalize(s.normal) + vec3(0.0, 0.45 * (ridge - scar), 0.0);
    s.gloss = _Wax * (1.0 - 0.3 * age) * (1.0 - bloom);
    s.translucency = 0.2;

    // Even in the shade the side toward the sun is brighter, and the wax draws one long highlight down it.
    vec3 sunward = normalize(vec3(_SunDirection.x, 1e-3, _SunDirection.z));
    float sheen = saturate(dot(s.normal, normalize(sunward * 0.8 - vec3(_CameraForward.x, 0.0, _CameraForward.z))) * 9.0 - 8.0);
    s.albedo = s.albedo * (0.96 + 0.14 * dot(s.normal, sunward)) + (color + 0.3) * (0.4 * s.gloss * sheen * sheen * (1.0 + 0.3 * fibres));
}

// The foot is stained by the soil and lies in its own shade, and a golden stem is polished.
void finishStem(inout Surface s, float aboveGround, float isGolden)
{
    float clear = saturate(aboveGround * 1.6 - 0.1);
    s.albedo *= mix(vec3(0.5, 0.42, 0.36), vec3(1.0), clear);
    s.occlusion = 0.55 + 0.25 * clear + 0.2 * saturate(aboveGround * 0.25);
    s.gloss = mix(s.gloss * clear, 0.75, isGolden);
    s.metal = 0.45 * isGolden;
}

// 0 down the middle of a stem, standing or fallen, and 1 at its outline.
float rim(Surface s, vec3 position)
{
    vec3 axis = uModel[1].xyz;
    float away = 1.0 - saturate(dot(normalize(cross(axis, s.normal) + 1e-4), normalize(cross(axis, _CameraPosition - position))));
    return away * (2.0 - away);
}

// Gold shines even in deep shade: bright down its middle, amber toward its edges.
vec3 goldenGlow(Surface s, vec3 position, float isGolden)
{
    if (isGolden < 0.5) return vec3(0.0);

    float middle = 1.0 - rim(s, position);
    return s.albedo * (vec3(0.07, 0.04, 0.0) + vec3(0.5, 0.6, 1.3) * pow(middle, 9.0));
}

// The cut fills the circle within the unit square: a rind, a pale wall, and the dark of the hollow.
void bambooCutFace(inout Surface s, vec2 uv, vec3 color, float age)
{
    float radius = length(uv - 0.5) * 2.0, pixel = fwidth(radius) + 0.01;
    vec3 wall = mix(vec3(0.8, 0.76, 0.44), vec3(0.74, 0.58, 0.3), age) * (1.0 - 0.25 * smoothstep(0.7, 0.95, radius));
    vec3 hollow = vec3(0.13, 0.1, 0.035) * (0.2 + 2.0 * radius * radius);
    float inWall = smoothstep(0.6 - pixel, 0.6 + pixel, radius);
    s.albedo = mix(mix(hollow, wall, inWall), color * 0.8, smoothstep(0.92 - pixel, 0.92 + pixel, radius));
    s.occlusion *= mix(0.6, 1.0, inWall);
    s.gloss = 0.1 * inWall;
}

// The share of a cut's flash that shows on the skin this many metres from it: a hot line with a faint halo.
float flashReach(float metres)
{
    float near = saturate(1.0 - abs(metres) * 14.0);
    near *= near;
    return near * near;
}

vec3 flashGlow(float flash) { return flash * vec3(7.0, 4.6, 1.1); }

// The light of a stalk that is picked out (up to 1), or of one that has turned the blade (down to -1).
vec3 highlightGlow(float highlight) { return abs(highlight) * (highlight > 0.0 ? vec3(0.4, 0.44, 0.1) : vec3(0.6, 0.045, 0.02)); }

// It burns at the stem's edges and follows the skin's pattern, so that the stem stays round and jointed.
void highlightStem(inout Surface s, vec3 position, float highlight)
{
    if (highlight == 0.0) return;

    s.emission += highlightGlow(highlight) * (0.3 + 2.2 * rim(s, position)) * (0.2 + 1.6 * sqrt(s.albedo.g));
    s.albedo *= mix(vec3(1.0), vec3(1.0, 0.25, 0.25), max(-highlight, 0.0));
}
