// An insect by day. Each takes one of three colours, wherever its vertex colour's alpha leaves room for it.
#include "InsectMotion.glsl"

uniform float _InsectTintVariation;
uniform vec4 _FirstColor = vec4(1.0);
uniform vec4 _SecondColor = vec4(1.0);
uniform vec4 _ThirdColor = vec4(1.0);
uniform float _Gloss = 0.0;

void vertex(inout Vertex v)
{
    float phase = placeInsect(v).phase;
    vec3 own = (phase < 0.4 ? _FirstColor : phase < 0.72 ? _SecondColor : _ThirdColor).rgb;
    own *= 1.0 + _InsectTintVariation * (2.0 * fract(phase * 31.0) - 1.0);
    v.color.rgb = toLinear(v.color.rgb) * mix(own, vec3(1.0), v.color.a);
}

void surface(Vertex v, inout Surface s)
{
    s.albedo = v.color.rgb;
    s.gloss = _Gloss;
    s.translucency = 0.8 * saturate(v.uv0.x);
    s.rainExposure = 0.0;

    // So small a thing needs a little help to keep its colour in the shade.
    s.emission = v.color.rgb * _SkyLight * 0.7;
}
