// A stone frog. Its eyes and markings, which have a vertex alpha of 0, breathe with the blessing's light; a little rims the rest.

uniform sampler2D _BaseMap;
uniform vec4 _EmissionColor = vec4(0.0);

void surface(Vertex v, inout Surface s)
{
    float rim = 1.0 - saturate(dot(s.normal, normalize(_CameraPosition - v.position)));
    vec3 glow = _EmissionColor.rgb / max(1.0, 0.4 * max(_EmissionColor.r, max(_EmissionColor.g, _EmissionColor.b)));
    s.albedo = toLinear(v.color.rgb) * texture(_BaseMap, v.uv0.xy).rgb;
    s.emission = glow * (1.0 - v.color.a + 0.16 * rim * rim * rim) * (0.85 + 0.15 * sin(_Time * 2.0));
    s.gloss = 0.2;
}
