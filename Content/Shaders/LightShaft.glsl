// A column of light, drawn on an open tube that stands on its origin. Vertex alpha is its strength at that height.

uniform vec4 _Tint = vec4(1.0);
uniform float _Intensity = 1.0;
uniform float _Fade = 1.0;
uniform float _Lean = 0.0;    // share of the way toward the sun
uniform float _MaxLean = 0.0; // degrees
uniform float _Reach = 60.0;  // metres at which it is lost in the mist

void vertex(inout Vertex v)
{
    vec2 lean = _SunDirection.xz / max(_SunDirection.y, 0.05);
    lean *= min(1.0, tan(radians(_MaxLean)) / max(length(lean), 1e-4)) * _Lean;
    v.position.xz += lean * v.local.y;

    // Streaks that drift past one another.
    float around = v.uv0.x * TAU;
    v.custom.x = 0.7 + 0.18 * sin(around * 5.0 + _Time * 0.5) + 0.12 * sin(around * 9.0 - _Time * 0.8);
}

vec4 fragment(Vertex v)
{
    vec3 away = v.position - _CameraPosition;
    float metres = length(away);
    float thickness = abs(dot(normalize(v.normal.xz), normalize(away.xz)));
    float seen = smoothstep(0.4, 3.0, metres) * (1.0 - smoothstep(0.45 * _Reach, _Reach, metres));
    float amount = thickness * thickness * (0.4 + 0.6 * thickness) * v.color.a * v.custom.x * seen * _Tint.a * _Fade;

    // It also hides a little of what is behind, or it could not be told from a bright sky.
    return vec4(_Tint.rgb * (_Intensity * amount), 0.9 * amount);
}
