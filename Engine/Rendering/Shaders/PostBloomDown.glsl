// Shrinks the picture, keeping what is brighter than the threshold, with a soft knee.

uniform float _Threshold = 0.0;
uniform vec2 _Step; // one pixel of the result

vec4 screen(vec2 uv)
{
    vec2 a = _Step * (_Threshold > 0.0 ? 0.25 : 0.5), b = vec2(-a.x, a.y);
    vec3 color = min(0.25 * (sceneColor(uv + a) + sceneColor(uv - a) + sceneColor(uv + b) + sceneColor(uv - b)), 12.0);
    float peak = max(max(color.r, color.g), max(color.b, 1e-4));
    float knee = clamp(peak - 0.5 * _Threshold, 0.0, _Threshold);
    return vec4(color * (max(peak - _Threshold, knee * knee / (2.0 * _Threshold + 1e-4)) / peak), 1.0);
}
