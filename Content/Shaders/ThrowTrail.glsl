// The wake of the thrown katana: the two rims of its spinning disc drawn out into fine streaks, with a thin veil between that
// is gone well before the tail. It lies flat behind the disc, so from behind it would read as a pale sheet: it fades as it
// turns edge-on and as it nears the eye. uv0: age (0 at the disc, 1 at the tail) and the way across, from rim to rim.

uniform float _Shimmer = 0.0;
uniform float _Core = 0.0;
uniform float _Brightness = 1.7;

vec4 fragment(Vertex v)
{
    float age = v.uv0.x, across = v.uv0.y;
    float fromMiddle = abs(across * 2.0 - 1.0), fresh = 1.0 - age;
    float rims = smoothstep(0.5, 0.88, fromMiddle) * (1.0 - smoothstep(0.88, 1.0, fromMiddle));
    float streaks = valueNoise(vec2(across * 15.0, age * 1.2));
    float veil = (0.25 + 0.9 * streaks) * (1.0 - fromMiddle * fromMiddle) * fresh * fresh;

    float sparkle = valueNoise(vec2(age * 11.0 - _UnscaledTime * 9.0, across * 9.0 + _UnscaledTime * 3.0));
    float shimmer = 1.0 + _Shimmer * (sparkle * sparkle * sparkle * 5.0 - 0.5);
    float core = _Core * rims * fresh;

    vec3 toEye = _CameraPosition - v.position;
    float distance = length(toEye);
    vec3 normal = cross(dFdx(v.position), dFdy(v.position));
    float facing = abs(dot(normal, toEye)) / max(length(normal) * distance, 1e-6);
    float seen = smoothstep(0.0, 0.6, facing) * smoothstep(1.2, 3.5, distance);

    vec3 color = v.color.rgb * ((0.22 * veil + 0.7 * rims * rims * fresh * fresh) * shimmer) + vec3(luminance(v.color.rgb) * 2.5 * core * core);
    return vec4(applyMist(color * _Brightness, v.position), saturate(v.color.a * seen));
}
