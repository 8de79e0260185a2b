// The view from under the stream. It starts before the eye has dipped, so it finds the waterline across the lens itself.
#include "Caustics.glsl"

uniform float _UnderwaterSurfaceHeight;
uniform vec4 _UnderwaterDeepColor;
uniform vec4 _UnderwaterShallowColor;
uniform float _UnderwaterClarity;
uniform float _UnderwaterTintDistance;
uniform vec4 _UnderwaterCausticColor;
uniform float _UnderwaterCausticScale;
uniform float _UnderwaterCausticSpeed;
uniform float _UnderwaterCausticWidth;
uniform float _UnderwaterCausticDepth;

// Shafts of light that fan out from the sun's place overhead, and sway.
float shafts(vec3 direction)
{
    vec3 down = normalize(_SunDirection + vec3(0.0, 1.2, 0.0));
    vec2 around = normalize((direction - down * dot(direction, down)).xz + 1e-5);
    float bands = valueNoise(around * 7.0 + _Time * 0.25) * valueNoise(around * 17.0 - _Time * 0.35);
    return bands * smoothstep(-0.35, 0.6, direction.y);
}

vec4 screen(vec2 uv)
{
    vec3 ray = viewRay(uv), direction = normalize(ray);
    float lensDepth = (_UnderwaterSurfaceHeight - _CameraPosition.y) / _NearClip - ray.y + 0.025 * sin(uv.x * 7.0 + _Time * 2.2);
    float under = smoothstep(-0.004, 0.004, lensDepth), meniscus = exp(-abs(lensDepth) * 70.0);
    vec2 seen = uv + under * 0.0025 * sin(uv.yx * vec2(19.0, 23.0) + _Time * vec2(1.9, 1.5));

    vec3 point = scenePosition(seen), dry = sceneColor(seen);
    float depth = _UnderwaterSurfaceHeight - point.y;
    float toSurface = direction.y > 0.0 ? max(_UnderwaterSurfaceHeight - _CameraPosition.y, 0.0) / direction.y : _FarClip;
    float metres = min(distance(point, _CameraPosition), toSurface);

    float net = caustics(point.xz * _UnderwaterCausticScale, _Time * _UnderwaterCausticSpeed, _UnderwaterCausticWidth);
    net *= saturate(depth * 4.0) * saturate(1.2 - depth / _UnderwaterCausticDepth) * float(!isOverlay(seen));
    vec3 color = dry * (1.0 + _UnderwaterCausticColor.rgb * _SunColor * (2.0 * net));
    color *= mix(vec3(1.0), _UnderwaterShallowColor.rgb / _UnderwaterShallowColor.g, saturate(0.4 + metres / _UnderwaterTintDistance * 0.5));

    vec3 light = _SkyLight + luminance(_SunColor) * 0.8 * _SunDirection.y;
    vec3 water = mix(_UnderwaterDeepColor.rgb * 0.8, _UnderwaterShallowColor.rgb, smoothstep(-0.25, 0.8, direction.y)) * light;
    color = mix(water, color, exp(-metres * 1.6 / _UnderwaterClarity));
    color += _UnderwaterShallowColor.rgb * _SunColor * (0.45 * shafts(direction) * saturate(metres * 0.4));
    return vec4(mix(mix(dry, color, under), light * 0.5, 0.6 * meniscus), 1.0);
}
