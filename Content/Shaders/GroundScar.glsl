// A slit in the earth between two lips of turned soil. It opens, stays, fades, and may glow while it is fresh.
// uv0: side (0 to 1), metres along, time of birth, width. The vertex colour is the glow's hue, with a quarter of its strength in alpha.

uniform float _ScarClock;
uniform float _ScarHold = 16.0;
uniform float _ScarFade = 6.0;
uniform float _ScarOpen = 0.08;
uniform float _ScarGlowTime = 1.6;
uniform vec4 _SlitColor = vec4(0.016, 0.013, 0.007, 1.0);
uniform vec4 _SoilColor = vec4(0.125, 0.098, 0.048, 1.0);

void vertex(inout Vertex v)
{
    // A quad that has faded shrinks to a point, and costs no pixels.
    if (_ScarClock - v.uv0.z > _ScarHold + _ScarFade) v.position = vec3(0.0);
}

void surface(Vertex v, inout Surface s)
{
    float age = _ScarClock - v.uv0.z;
    float open = saturate(age / max(_ScarOpen, 1e-3));
    float left = 1.0 - saturate((age - _ScarHold) / _ScarFade);

    float side = v.uv0.x * 2.0 - 1.0;
    vec2 grain = vec2(v.uv0.y * 2.6 / max(v.uv0.w, 0.02), side * 1.6);
    float crumbs = 0.55 * valueNoise(grain) + 0.45 * valueNoise(grain * 3.1);
    float fromMiddle = abs(side) / max(open, 0.05);
    float slit = 1.0 - smoothstep(0.15, 0.4, fromMiddle + (crumbs - 0.5) * 0.3 + (1.0 - left) * 0.4);

    s.albedo = mix(_SoilColor.rgb * (0.25 + 2.6 * crumbs * crumbs), _SlitColor.rgb, slit);
    s.occlusion = 1.0 - 0.6 * slit;
    s.alpha = left * (1.0 - smoothstep(0.85, 1.0, fromMiddle + 0.75 * (1.0 - crumbs) - 0.1));

    float glow = 1.0 - saturate(age / max(_ScarGlowTime, 1e-3));
    s.emission = v.color.rgb * (v.color.a * 4.0 * glow * glow * (0.12 + 1.3 * slit * (0.5 + crumbs)));
}
