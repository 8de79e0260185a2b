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

    // The eye is used to the dark at night, and needs far less.
    v.custom.x = mix(0.24, 1.0, saturate(luminance(_FogColor) * 3.4));
}

vec4 fragment(Vertex v)
{
    vec3 away = v.position - _CameraPosition;
    float metres = length(away);
    float thickness = abs(dot(normalize(v.normal.xz), normalize(away.xz)));

    // Whoever flies past its upper part would have it fill the view.
    float seen = smoothstep(0.4 + 0.35 * v.local.y, 3.0 + v.local.y, metres) * (1.0 - smoothstep(0.45 * _Reach, _Reach, metres));

    // A pale heart in a coloured sheath, parted into rays that drift past one another.
    float across = sqrt(1.0 - min(thickness * thickness, 1.0)) * sign(away.x * v.normal.z - away.z * v.normal.x);
    float rays = 0.7 + 0.18 * sin(across * 11.0 + _Time * 0.5) + 0.12 * sin(across * 23.0 - _Time * 0.8);
    float body = thickness * thickness * thickness, heart = saturate(1.0 - abs(across) * 2.2);
    float amount = body * (0.45 + 0.55 * heart) * rays * v.color.a * seen * _Tint.a * _Fade * v.custom.x;

    // Dim gold would look brown, so the fainter the light the paler it is.
    vec3 color = mix(_Tint.rgb, vec3(1.0, 0.95, 0.8), 0.4 * heart * heart + 0.45 * (1.0 - v.custom.x));

    // It also hides a little of what is behind, or it could not be told from a bright sky.
    return vec4(color * (_Intensity * amount), 0.9 * amount * v.custom.x);
}
