// The standard surface: vertex colour times tint. Vertex alpha is baked occlusion when opaque, opacity otherwise.
// A _BaseMap is multiplied in, and with _CUTOUT its alpha cuts holes.

uniform sampler2D _BaseMap;
uniform vec4 _BaseMap_ST = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Tint = vec4(1.0);
uniform vec4 _EmissionColor = vec4(0.0);
uniform float _Gloss = 0.15;
uniform float _Metal = 0.0;
uniform float _Translucency = 0.0;
uniform float _RainExposure = 1.0;

void vertex(inout Vertex v)
{
    v.color = vec4(toLinear(v.color.rgb), v.color.a) * _Tint;
    v.uv0.xy = v.uv0.xy * _BaseMap_ST.xy + _BaseMap_ST.zw;
}

void surface(Vertex v, inout Surface s)
{
    vec4 map = vec4(1.0);
#ifdef HAS_BASE_MAP
    map = texture(_BaseMap, v.uv0.xy);
#endif
#ifdef _CUTOUT
    if (map.a < 0.5) discard;
#endif
#ifdef BLEND_OPAQUE
    s.occlusion = v.color.a;
#else
    s.alpha = v.color.a * map.a;
#endif
    s.albedo = v.color.rgb * map.rgb;
    s.emission = _EmissionColor.rgb;
    s.gloss = _Gloss;
    s.metal = _Metal;
    s.translucency = _Translucency;
    s.rainExposure = _RainExposure;
}
