// Clear running water. The vertex colour holds the depth, the rapid's strength, the stream's half width and the way to the left.
#include "Caustics.glsl"

uniform sampler2D _RippleMap;
uniform vec4 _Downstream = vec4(1.0, 0.0, 0.0, 0.0);
uniform vec4 _BankColor;
uniform float _BankHeight = 7.0;
uniform vec4 _DeepColor;
uniform vec4 _ShallowColor;
uniform float _Clarity = 7.0;      // metres at which most of the view is lost
uniform float _TintDistance = 3.0; // metres in which the shallow colour turns into the deep one
uniform vec4 _CausticColor;
uniform float _CausticScale = 5.0;
uniform float _CausticSpeed = 1.1;
uniform float _CausticWidth = 0.28;
uniform float _CausticDepth = 3.0; // metres down to which they reach

// What the water mirrors: the sky, behind a wall of stalks that stands a little back from each bank.
vec3 mirrored(Vertex v, vec3 ray)
{
    float across = dot(ray.xz, vec2(-_Downstream.y, _Downstream.x));
    float way = min((v.color.b + 2.0 - v.color.a * sign(across)) / (abs(across) + 0.02), 40.0);
    vec3 wall = v.position + ray * way;
    float along = dot(wall.xz, _Downstream.xy), height = (wall.y - v.position.y) / _BankHeight;
    float stalks = valueNoise(vec2(along * 4.0, height * 0.7)), crowns = valueNoise(vec2(along * 0.7, height * 4.0));
    vec3 mist = mistColor(ray), sky = mix(mist * 1.25, _SkyLight * vec3(0.95, 1.4, 1.25), saturate(ray.y * 2.2));
    vec3 bank = _BankColor.rgb * (_SkyLight + _SunColor * 0.25 * stalks) * (0.35 + stalks * stalks);
    bank = mix(bank, mist, max(mistAmount(way * 1.5), 0.5 * smoothstep(0.45, 0.2, stalks) * saturate(height * 4.0)));
    return mix(bank, sky, smoothstep(0.65, 1.1, height + 0.5 * (crowns - 0.5) - 0.25 * (stalks - 0.5)));
}

// Overhead there is a window to the sky; beyond its rim the surface mirrors the depths.
vec4 fromBelow(vec3 normal, vec3 toEye, vec3 light)
{
    float facing = -dot(normal, toEye), window = smoothstep(0.36, 0.46, facing);
    vec3 silver = mix(_DeepColor.rgb, _ShallowColor.rgb * 1.3, smoothstep(0.0, 0.45, facing)) * light;
    return vec4(silver * (1.0 - 0.6 * window), 1.0 - 0.9 * window);
}

vec4 fragment(Vertex v)
{
    float depth = max(v.color.r, 0.0), rapid = v.color.g;
    vec2 flow = vec2((v.uv0.x - _Time) * 0.17, v.uv0.y * 0.27);
    vec3 broad = texture(_RippleMap, flow).rgb;
    vec3 fine = texture(_RippleMap, flow * vec2(2.7, 3.1) + vec2(0.04, 0.03) * _Time + broad.rg * 0.03).rgb;
    vec2 slope = (broad.rg + fine.rg * 0.8 - 0.9) * (0.09 + 0.22 / v.color.b + 0.6 * rapid);
    slope = _Downstream.xy * slope.x + vec2(-_Downstream.y, _Downstream.x) * slope.y + 0.25 * rainRipples(v.position.xz);

    vec3 toEye = normalize(_CameraPosition - v.position), normal = normalize(vec3(slope.x, 1.0, slope.y));
    vec3 sun = _SunColor * sunlight(v.position + vec3(slope.x, 0.1, slope.y));
    vec3 light = _SkyLight + (0.6 * sun + 0.3 * _SunColor) * _SunDirection.y + 0.5 * pointLight(v.position, normal);
    if (!IS_FRONT) return fromBelow(normalize(vec3(slope.x * 3.0, 1.0, slope.y * 3.0)), toEye, light);

    float path = depth / (0.35 + 0.65 * toEye.y), murk = 1.0 - 0.8 * exp(-path * 3.5 / _Clarity);
    vec4 color = vec4(mix(_ShallowColor.rgb * 0.6, _DeepColor.rgb, saturate(path / _TintDistance)) * light * murk, murk);
    float net = caustics((v.position.xz - toEye.xz * path) * _CausticScale, _Time * _CausticSpeed, _CausticWidth);
    color.rgb += _CausticColor.rgb * sun * (0.07 * net * (1.0 - murk) * saturate(depth * 6.0) * saturate(1.0 - depth / _CausticDepth));

    vec3 ray = reflect(-toEye, normal);
    ray.y = abs(ray.y);
    float glancing = 1.0 - saturate(dot(normal, toEye));
    color = mix(color, vec4(mirrored(v, ray), 1.0), (0.07 + 0.75 * glancing * glancing * glancing) * saturate(0.3 + depth * 4.0));
    color.rgb += sun * (1.6 * smoothstep(0.9982, 0.9996, dot(ray, _SunDirection)));

    float froth = 0.4 * broad.b + 0.6 * fine.b + 0.25 * rapid + 0.12 * saturate(1.0 - depth * 9.0);
    color = mix(color, vec4(light * 0.85, 1.0), 0.8 * smoothstep(0.74, 0.88, froth));

    vec4 mist = mistBetween(v.position);
    color.rgb = mix(color.rgb, mist.rgb * color.a, mist.a);
    return color * (saturate(depth * 25.0) * saturate((1.0 - mist.a) * 20.0));
}
