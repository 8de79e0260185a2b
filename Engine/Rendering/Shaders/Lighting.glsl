// The sun, shadow, ambient light, point lights, mist and rain that all surfaces share. The renderer puts this file before each shader.

struct Surface
{
    vec3 albedo;        // linear
    float alpha;
    vec3 normal;
    vec3 emission;
    float gloss;        // 0 is matt, and then costs nothing
    float metal;
    float occlusion;    // 1 in the open, 0 where no ambient light reaches
    float translucency; // how much it glows when lit from behind
    float rainExposure; // 0 stays dry
};

uniform vec4 _RainWetness; // wetness, darkening, sheen, sheen power
uniform vec4 _RainRipples; // intensity, rings per metre, rings per second, strength
uniform sampler2D _RainSurface; // per cell, the height in metres at which rain stops; the map repeats every cells × cell size
uniform vec4 _RainShelter;      // the corner of the cells it holds now, in metres, its cell size, and its cells per side; 0 without one

uniform float uOpenSunlight;
uniform int uPointLightCount;
uniform vec4 uPointLights[16];
uniform sampler2DShadow uShadowMap;

Surface plainSurface(vec3 normal) { return Surface(vec3(1.0), 1.0, normal, vec3(0.0), 0.0, 0.0, 1.0, 0.0, 1.0); }

vec3 ambientLight(vec3 n)
{
    vec4 light = _Ambient[0] + _Ambient[1] * n.y + _Ambient[2] * n.z + _Ambient[3] * n.x
        + _Ambient[6] * (3.0 * n.z * n.z - 1.0) + _Ambient[8] * (n.x * n.x - n.y * n.y);
#if QUALITY > 0
    light += _Ambient[4] * (n.x * n.y) + _Ambient[5] * (n.y * n.z) + _Ambient[7] * (n.x * n.z);
#endif
    return max(light.rgb, 0.0);
}

// Four filtered looks into the shadow map, a quarter turn apart.
float shadowRing(vec3 at, vec2 texels)
{
    vec3 a = vec3(texels * _ShadowTexel, 0.0), b = vec3(-a.y, a.x, 0.0);
    return 0.25 * (textureLod(uShadowMap, at + a, 0.0) + textureLod(uShadowMap, at - a, 0.0)
        + textureLod(uShadowMap, at + b, 0.0) + textureLod(uShadowMap, at - b, 0.0));
}

// The share of the sun that reaches a point. Where no shadows are drawn, the given share stands in for them.
float sunlight(vec3 position, float unshadowed)
{
#ifdef SHADOWED
    vec3 at = (_WorldToShadow * vec4(position, 1.0)).xyz;
    #if QUALITY == 0 || defined(KIND_SCREEN)
        float lit = textureLod(uShadowMap, at, 0.0);
    #else
        float lit = shadowRing(at, vec2(1.1, 0.4));
        #if QUALITY > 1
            lit = 0.55 * lit + 0.45 * shadowRing(at, vec2(1.1, 2.3));
        #endif
    #endif
    vec2 fromMiddle = abs(at.xy - 0.5);
    float fade = max(distance(position, _CameraPosition) * _ShadowFade.x + _ShadowFade.y, max(fromMiddle.x, fromMiddle.y) * 20.0 - 9.0);
    return mix(mix(1.0, lit, _ShadowStrength), unshadowed, saturate(fade));
#else
    return unshadowed;
#endif
}

float sunlight(vec3 position) { return sunlight(position, uOpenSunlight); }

vec3 pointLight(vec3 position, vec3 normal)
{
    vec3 sum = vec3(0.0);
#ifdef POINT_LIT
    for (int i = 0; i < uPointLightCount; i++)
    {
        vec4 light = uPointLights[2 * i];
        vec3 toLight = light.xyz - position;
        float squared = dot(toLight, toLight);
        float window = saturate(1.0 - squared * light.w);
        float facing = saturate(dot(normal, toLight) * inversesqrt(squared + 1e-4) * 0.75 + 0.25);
        sum += uPointLights[2 * i + 1].rgb * (facing * window * window * 1.5 / (squared + 0.5));
    }
#endif
    return sum;
}

// The mist's colour along a line of sight, warmer and brighter toward the sun.
vec3 mistColor(vec3 direction)
{
    float toward = saturate(dot(direction, _SunDirection) * 0.5 + 0.5);
    toward *= toward;
    toward *= toward;
    float near = toward * toward;
    near *= near;
    return _FogColor + _FogGlow * (0.35 * toward + 0.65 * near * near);
}

// How much of something this many metres away the mist hides.
float mistAmount(float metres)
{
    float depth = metres * _FogDensity;
    float closing = saturate(metres * _MistClosing.x + _MistClosing.y);
    return 1.0 - exp2(-1.442695 * depth * depth) * (1.0 - closing * closing * (3.0 - 2.0 * closing));
}

// The mist between the eye and a point: its colour, and in alpha how much it hides.
vec4 mistBetween(vec3 position)
{
    vec3 away = position - _CameraPosition;
    float metres = length(away);
    return vec4(mistColor(away / metres), mistAmount(metres));
}

// A colour as seen through the mist. Light that is added to the picture only fades.
vec3 applyMist(vec3 color, vec3 position)
{
    vec4 mist = mistBetween(position);
#if defined(BLEND_ADDITIVE) || defined(BLEND_PREMULTIPLIED)
    return color * (1.0 - mist.a);
#else
    return mix(color, mist.rgb, mist.a);
#endif
}

// What a glossy surface mirrors: dark ground, the sky, and a misty horizon whose light and dark bands make polished things glint.
vec3 surroundings(vec3 direction, float gloss)
{
    float bands = abs(fract(direction.x * 0.8 + direction.z * 0.3) - 0.5) + abs(fract(direction.z * 1.1 - direction.x * 0.4) - 0.5);
    vec3 horizon = mistColor(direction) * (1.0 + (bands - 0.5) * 2.0 * gloss * gloss);
    vec3 above = mix(horizon * 1.2, _SkyLight * 1.6, saturate(direction.y * 1.4));
    vec3 below = mix(horizon * 0.5, _GroundLight, saturate(-direction.y * 1.1));
    return mix(below, above, saturate(direction.y * (1.0 + 6.0 * gloss * gloss) + 0.5)) * _ReflectionIntensity;
}

// The slope, in x and z, of the rings that raindrops spread on level ground and water.
vec2 rainRipples(vec2 ground)
{
    vec2 point = ground * _RainRipples.y, cell = floor(point);
    float chance = random(cell);
    vec2 fromDrop = point - cell - 0.35 - 0.3 * fract(chance * vec2(17.0, 59.0));
    float age = fract(_Time * _RainRipples.z + chance * 7.0), radius = length(fromDrop);
    float ring = clamp((radius - age * 0.3) * 14.0, -1.0, 1.0);
    return fromDrop / (radius + 1e-3) * (2.6 * ring * (1.0 - ring * ring) * (1.0 - age) * _RainRipples.x * _RainRipples.w);
}

// How much a roof or anything else overhead keeps the rain off a surface: 0 in the open, 1 well under cover. The four cells around the
// point are blended, so that the edge of a shelter is soft, and the map fades out before its border. A cell holds where a ray from
// above first met something, so a surface that is met itself lies at about that height, or along its own slope from it.
float rainShelter(vec3 position, vec3 n)
{
    float cell = max(_RainShelter.z, 1e-3);
    vec2 texel = position.xz / cell - 0.5, base = floor(texel), f = texel - base;
    vec2 fromCorner = texel - _RainShelter.xy / cell;
    vec2 border = min(fromCorner, _RainShelter.w - 1.0 - fromCorner);
    float inside = saturate(min(border.x, border.y) * 0.25);

    // Gathered at the four cells' shared corner, so that the texels are exactly those weighed below. x, y, z, w are (0, 1), (1, 1),
    // (1, 0) and (0, 0) from the base.
    vec4 heights = textureGather(_RainSurface, (base + 1.0) / max(_RainShelter.w, 1.0), 0);
    // Up a slope the surface itself rises toward a cell's middle; down one it falls away and can only be open.
    vec2 slope = -n.xz / max(n.y, 0.05) * cell;
    vec4 rise = vec4(dot(slope, vec2(-f.x, 1.0 - f.y)), dot(slope, 1.0 - f), dot(slope, vec2(1.0 - f.x, -f.y)), dot(slope, -f));
    vec4 own = position.y + clamp(rise, 0.0, 0.75);
    vec4 covered = smoothstep(0.3, 0.55, heights - own);
    float cover = mix(mix(covered.w, covered.z, f.x), mix(covered.x, covered.y, f.x), f.y);
    return cover * inside;
}

vec3 glossyLight(Surface s, vec3 n, vec3 toEye, float halfway, vec3 sun)
{
    float rough = mix(0.6, 0.08, s.gloss);
    rough *= rough;
    float spread = halfway * halfway * (rough * rough - 1.0) + 1.0;
    float highlight = min(0.3 * rough * rough / (spread * spread), 40.0);

    float facing = saturate(dot(n, toEye)), grazing = (1.0 - facing) * (1.0 - facing);
    vec3 tint = mix(vec3(0.09 * s.gloss), s.albedo, s.metal);
    vec3 mirrored = surroundings(2.0 * facing * n - toEye, s.gloss) * s.occlusion;
    return tint * sun * highlight + (tint + 0.35 * s.gloss * grazing * grazing) * mirrored;
}

// The light that leaves a surface toward the eye, before mist.
vec3 shade(Surface s, vec3 position)
{
    vec3 n = normalize(s.normal), toEye = normalize(_CameraPosition - position);
#ifdef WET
    float wet = _RainWetness.x * s.rainExposure * saturate(n.y * 0.6 + 0.7) * (1.0 - rainShelter(position, n));
    s.albedo *= mix(1.0, _RainWetness.y, wet);
    #if QUALITY > 0
        n.xz += rainRipples(position.xz) * (wet * saturate(n.y * 8.0 - 7.0));
        n = normalize(n);
    #endif
#endif
    float facing = dot(n, _SunDirection), halfway = saturate(dot(n, normalize(toEye + _SunDirection)));
    vec3 lifted = position + n * (facing < 0.0 ? -_ShadowNormalOffset : _ShadowNormalOffset);
    vec3 sun = _SunColor * sunlight(lifted, uOpenSunlight * s.occlusion * s.occlusion * s.occlusion);

    // The sun wraps a little past the edge, which keeps round things soft.
    float front = saturate(facing * 0.9 + 0.1), behind = saturate(-dot(toEye, _SunDirection));
    behind *= behind;
    float through = s.translucency * (0.45 * saturate(0.3 - facing) + behind * behind);
    vec3 light = sun * (front + through) + ambientLight(n) * s.occlusion + pointLight(position, n);

    vec3 color = s.albedo * (1.0 - 0.85 * s.metal) * light + glossyLight(s, n, toEye, halfway, sun * front) + s.emission;
#ifdef WET
    float glancing = 1.0 - saturate(dot(n, toEye));
    float glint = halfway / (halfway + max(_RainWetness.w, 1.0) * (1.0 - halfway));
    color += (sun * (front * glint * glint) + _FogColor * (0.3 * s.occlusion * glancing * glancing * glancing)) * (wet * _RainWetness.z);
#endif
    return color;
}
