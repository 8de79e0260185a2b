// A soft daytime sky, warm toward the horizon and around the sun.
#include "Skyline.glsl"

vec3 sky(vec3 direction)
{
    vec3 mist = mistColor(direction), graded = _SkyTint.rgb * _Exposure;
    float fromSun = distance(direction, _SunDirection);
    vec3 glow = (mist - _FogColor) * vec3(0.7, 0.55, 0.35), horizon = _FogColor + luminance(_FogColor) * vec3(1.15, 0.8, 0.55);
    vec3 color = mix(horizon, _ZenithColor.rgb * graded, smoothstep(-0.05, 0.62, direction.y));
    color *= mix(vec3(1.0), vec3(0.95, 0.9, 0.5), smoothstep(1.0, 0.2, fromSun));
    float cloud = clouds(direction);
    color = mix(color, _CloudColor.rgb * graded, cloud * 0.7) + glow;
    color = mix(color, luminance(mist) * vec3(1.15, 1.3, 1.4) * (1.25 - 0.75 * cloud * saturate(direction.y * 2.5)), 0.92 * overcast());
    color += _SunColor * (8.0 * smoothstep(1.0, 0.85, fromSun / max(_SunSize, 1e-5)) + 9.0 * _SunSize * exp(-fromSun * 11.0));

    return behindHills(color, direction, mist);
}
