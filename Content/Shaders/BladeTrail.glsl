// The air a blade has just passed through: a keen bright line along the tip's path, and a veil of fine streaks inside it.
// uv0: age (0 at the blade, 1 at the tail) and the way across (0 toward the hilt, 1 at the tip). Vertex colours may exceed 1.

uniform float _Shimmer = 0.0;
uniform float _Core = 0.0;
uniform float _Brightness = 1.7;

vec4 fragment(Vertex v)
{
    float age = v.uv0.x, across = v.uv0.y;
    float rim = 1.0 - smoothstep(0.9, 1.0, across);
    float edge = smoothstep(0.62, 0.9, across);
    float streaks = valueNoise(vec2(across * 15.0, age * 1.2));
    float veil = across * across * mix(1.0, 0.25 + 1.3 * streaks, saturate(0.35 + age * 1.5));

    float sparkle = valueNoise(vec2(age * 11.0 - _UnscaledTime * 9.0, across * 9.0 + _UnscaledTime * 3.0));
    float shimmer = 1.0 + _Shimmer * (sparkle * sparkle * sparkle * 5.0 - 0.5);
    float core = _Core * saturate(1.0 - abs(across - 0.76) * 5.0) * (1.0 - age);

    vec3 color = v.color.rgb * ((0.5 * veil + edge * edge) * shimmer) + vec3(luminance(v.color.rgb) * 2.5 * core * core);
    return vec4(applyMist(color * _Brightness, v.position), saturate(v.color.a * rim));
}
