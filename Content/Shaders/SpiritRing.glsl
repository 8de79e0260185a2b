// The ring of air that a spirit wave throws off as it is born and as it dies. uv0 runs round it (x) and outwards (y).

uniform vec4 _GlowColor = vec4(0.17, 1.25, 0.7, 1.0);
uniform vec4 _CoreColor = vec4(1.8, 2.3, 2.0, 1.0);
uniform float _Fade = 1.0;

vec4 fragment(Vertex v)
{
    float outward = v.uv0.y;
    float rays = valueNoise(normalize(v.local.xy) * 11.0 + 20.0);
    float rim = saturate(1.0 - abs(outward - 0.9) * 10.0);
    vec3 color = _GlowColor.rgb * outward * outward * (0.2 + rays) + _CoreColor.rgb * rim * rim * 0.6;
    return vec4(applyMist(color, v.position), _Fade * (1.0 - smoothstep(0.9, 1.0, outward)));
}
