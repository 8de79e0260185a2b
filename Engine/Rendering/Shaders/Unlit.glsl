// Vertex colour times tint times texture, in the mist but in no light. _NO_MIST leaves the mist out as well.

uniform sampler2D _BaseMap;
uniform vec4 _BaseMap_ST = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Tint = vec4(1.0);
uniform float _Intensity = 1.0;

vec4 fragment(Vertex v)
{
    vec4 color = vec4(toLinear(v.color.rgb) * _Intensity, v.color.a) * _Tint;
#ifdef HAS_BASE_MAP
    color *= texture(_BaseMap, v.uv0.xy * _BaseMap_ST.xy + _BaseMap_ST.zw);
#endif
#ifndef _NO_MIST
    color.rgb = applyMist(color.rgb, v.position);
#endif
    return color;
}
