// Stars, a full moon in a halo, and clouds that it edges with silver.
#include "Skyline.glsl"

// One star to each cell of a grid through which the sky's sphere is laid.
vec3 stars(vec3 direction, float cells, float brightness)
{
    vec3 point = direction * cells, cell = floor(point);
    float chance = random(cell.xy + cell.z * vec2(37.0, 17.0));
    vec3 star = cell + 0.25 + 0.5 * fract(chance * vec3(13.0, 71.0, 191.0));
    float pixels = length(cross(direction, star)) / cells * _ScreenSize.y / _HalfExtent.y * 0.5;
    float shine = pow(chance, 9.0) * (0.8 + 0.2 * sin(_Time * 2.0 + chance * 900.0));
    return mix(vec3(0.7, 0.8, 1.0), vec3(1.0, 0.9, 0.75), fract(chance * 53.0)) * (brightness * shine * exp2(-pixels * pixels * 1.6));
}

vec3 moon(vec3 direction, float fromMoon)
{
    vec2 face = (direction - _SunDirection).xy / max(_SunSize, 1e-5);
    float seas = smoothstep(0.35, 0.7, 0.65 * valueNoise(face * 2.1 + 3.0) + 0.35 * valueNoise(face * 5.3));
    return vec3(1.0, 0.95, 0.75) * (1.25 - 0.8 * seas) * smoothstep(1.0, 0.95, fromMoon / max(_SunSize, 1e-5));
}

vec3 sky(vec3 direction)
{
    vec3 mist = mistColor(direction), graded = _SkyTint.rgb * _Exposure;
    float fromMoon = distance(direction, _SunDirection), cloud = clouds(direction);
    vec3 color = mix(_FogColor * 1.7, _ZenithColor.rgb * graded, smoothstep(0.0, 0.65, direction.y));
    color += _SunColor * (_SunSize * (7.0 * exp(-fromMoon * 13.0) + 1.2 * exp(-fromMoon * 3.0)));

    // The moon shrinks to nothing as rain comes, and the stars go out with it.
    vec3 starlight = stars(direction, 26.0, 2.0);
#if QUALITY > 0
    starlight += stars(direction, 70.0, 0.45);
#endif
    color += starlight * ((1.0 - overcast()) * smoothstep(0.1, 0.4, fromMoon) * smoothstep(0.05, 0.3, direction.y) * (1.0 - cloud));
    color = mix(color, _CloudColor.rgb * graded + _SunColor * (0.3 * exp(-fromMoon * 5.0)), cloud * 0.6);
    return behindHills(color + moon(direction, fromMoon), direction, mist);
}
