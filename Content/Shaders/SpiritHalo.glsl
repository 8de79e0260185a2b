// The light round the spirit's crescent. uv0 runs from tip to tip (x) and across the band (y).

uniform vec4 _GlowColor = vec4(0.17, 1.25, 0.7, 1.0);
uniform float _Peak = 0.6;
uniform float _Flicker = 0.35;
uniform float _Fade = 1.0;
uniform float _Pulse = 0.0;

vec4 fragment(Vertex v)
{
    float across = v.uv0.y;
    float glow = min(across / _Peak, (1.0 - across) / (1.0 - _Peak)) * sin(v.uv0.x * PI);
    float flicker = 1.0 + _Flicker * (2.0 * valueNoise(vec2(v.uv0.x * 22.0, across * 1.5 - _Time * 18.0)) - 1.0);
    return vec4(applyMist(_GlowColor.rgb * (0.7 + 0.6 * _Pulse), v.position), saturate(glow * glow * flicker) * _Fade);
}
