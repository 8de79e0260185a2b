// The ancient spirit's crescent: a white-hot cutting edge, and a body that frays into tongues behind it like a fast brush stroke.
// uv0 runs from tip to tip (x) and from the inner edge to the outer (y).

uniform vec4 _CoreColor = vec4(1.8, 2.3, 2.0, 1.0);
uniform vec4 _BodyColor = vec4(0.1, 1.1, 0.57, 1.0);
uniform vec4 _FringeColor = vec4(0.01, 0.17, 0.21, 1.0);
uniform float _CorePosition = 0.86;
uniform float _Fade = 1.0;
uniform float _Pulse = 0.0;

vec4 fragment(Vertex v)
{
    float side = abs(v.uv0.x * 2.0 - 1.0), across = v.uv0.y;
    float fibres = valueNoise(vec2(side * 3.5 - _Time * 9.0, across * 17.0));
    float tongues = valueNoise(vec2(v.uv0.x * 26.0 + (v.uv0.x - 0.5) * across * 22.0, across * 1.5 + _Time * 8.0));

    // As it fades it burns away from the inside, and the edge goes last.
    float heat = across + 0.3 * (fibres - 0.5) + 0.4 * (tongues - 0.5) * (1.0 - across) - 0.7 * (1.0 - _Fade);
    float core = saturate(1.0 - abs(across - _CorePosition) / (0.1 + 0.08 * _Pulse));

    vec3 color = mix(_FringeColor.rgb, _BodyColor.rgb * 1.3, smoothstep(0.25, 0.8, heat));
    color += _CoreColor.rgb * core * core * (2.0 + 2.0 * _Pulse);
    float cover = max(0.9 * smoothstep(0.08, 0.5, heat), core) * (1.0 - smoothstep(0.94, 1.0, across));
    return vec4(applyMist(color, v.position), cover * _Fade);
}
