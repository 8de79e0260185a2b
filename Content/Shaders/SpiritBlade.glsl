// A sword made of light: bright along its cutting edge and its outline, with ripples that run from the grip to the point.

uniform vec4 _Tint = vec4(0.1, 0.45, 1.0, 1.0);

vec4 fragment(Vertex v)
{
    float outline = 1.0 - abs(dot(normalize(v.normal), normalize(_CameraPosition - v.position)));
    float edge = step(0.09, v.local.z) * (1.0 - smoothstep(0.1, 0.45, v.uv0.x));
    float ripple = valueNoise(vec2(v.local.z * 14.0 - _Time * 4.0, v.local.x * 60.0));

    vec3 color = _Tint.rgb * (0.9 + 1.6 * ripple + 1.5 * outline * outline) + vec3(1.6 * edge);
    return vec4(applyMist(color, v.position), 0.9 * smoothstep(-0.22, 0.05, v.local.z));
}
