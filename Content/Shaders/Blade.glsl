// Polished steel with a temper line and a travelling glint. uv0 runs from edge to back (x) and from guard to point (y).
// A keyword adds one sword's own pattern, in _Glow.

uniform vec4 _Body = vec4(0.3, 0.33, 0.38, 1.0);
uniform vec4 _Temper = vec4(0.85, 0.88, 0.9, 1.0);
uniform vec4 _Glow = vec4(0.0);

float line(float from, float width) { return 1.0 - smoothstep(width * 0.4, width + fwidth(from), abs(from)); }

// How brightly the pattern shows. The point is in blade widths.
float pattern(vec2 p, float fromTemper)
{
#if defined(_JADE)
    float cloud = valueNoise(p * vec2(2.0, 0.9) + 2.0 * valueNoise(p * 1.3));
    return 0.25 * cloud * cloud + 0.3 * line(cloud - 0.5, 0.03);
#elif defined(_EMBER)
    float heat = valueNoise(vec2(p.x * 3.0, p.y * 1.2 - _Time * 1.3));
    return saturate(0.25 - fromTemper * 3.0) * (0.5 + 1.6 * heat) + 1.2 * line(fromTemper, 0.03);
#elif defined(_MOON)
    vec2 cell = floor(p * 5.0);
    float chance = random(cell);
    float star = step(0.8, chance) * saturate(1.0 - 4.5 * length(fract(p * 5.0) - 0.5)) * (0.6 + 0.4 * sin(_Time * 2.0 + chance * 90.0));
    return 3.0 * star * step(0.0, fromTemper) + 0.4 * saturate(-fromTemper * 6.0);
#elif defined(_STORM)
    float beat = floor(_Time * 9.0);
    float bolt = p.x - 0.6 + 0.5 * (abs(fract(p.y * 0.45) - 0.5) - 0.25) + 0.25 * (valueNoise(vec2(p.y * 3.0, beat)) - 0.5);
    return (2.2 * line(bolt, 0.04) + 0.25 * line(bolt, 0.25)) * (0.6 + 0.5 * random(vec2(beat, 3.0)));
#elif defined(_MENDED)
    vec2 bent = p + 0.3 * abs(fract(p.yx * 1.7) - 0.5);
    return 1.3 * max(line(valueNoise(bent * vec2(0.9, 0.55) + 7.0) - 0.5, 0.022), line(p.x, 0.05));
#else
    return 0.0;
#endif
}

void surface(Vertex v, inout Surface s)
{
    vec2 p = vec2(v.uv0.x, v.uv0.y * 20.0);
    float fromTemper = p.x - 0.33 - 0.07 * sin(p.y * 5.0 + 2.0 * sin(p.y * 1.7)) - 0.05 * valueNoise(vec2(p.y * 9.0, 0.0));
    float tempered = 1.0 - smoothstep(-0.05, 0.04, fromTemper);
    float groove = line(p.x - 0.81, 0.075) * step(1.5, p.y) * step(p.y, 17.0);
    float grain = 0.92 + 0.16 * valueNoise(p * vec2(45.0, 1.2));

    s.albedo = mix(_Body.rgb * grain * (1.0 - 0.5 * groove), _Temper.rgb * (0.8 + 0.3 * line(fromTemper + 0.03, 0.08)), tempered);
    s.metal = mix(0.8, 0.55, tempered);
    s.gloss = mix(0.8, 0.6, tempered);
    s.rainExposure = 0.0;

    // The glint slides as the blade turns against the sun, and creeps on by itself when it is held still.
    float turned = dot(normalize(v.normal), _SunDirection) + dot(_CameraForward, _SunDirection.zyx);
    float glint = line(fract(v.uv0.y * 0.45 + p.x * 0.015 - turned * 0.4 - _Time * 0.07) - 0.5, 0.03);
    vec3 sheen = _FogColor + 0.15 * _SunColor + 0.05;
    s.emission = (s.albedo * (0.16 + 0.7 * glint) + 0.3 * line(p.x, 0.035)) * sheen + _Glow.rgb * pattern(p, fromTemper);
}
