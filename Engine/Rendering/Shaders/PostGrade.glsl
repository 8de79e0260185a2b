// From linear light to the screen's colours. Alpha stays 1, so that a picture read back is opaque.

uniform sampler2D _Layer; // the bloom
uniform float _Bloom;
uniform vec3 _Gain = vec3(1.0);
uniform float _Saturation = 1.0;
uniform float _Contrast = 1.0;
uniform vec3 _Lift;
uniform vec4 _Vignette;
uniform float _Grain;
uniform float _Aberration;

// A film's curve: a slight toe, nearly straight through the middle, and a long shoulder.
vec3 toneMap(vec3 x) { return saturate(x * (2.2 * x + 0.17) / (x * (2.15 * x + 0.72) + 0.24)); }

vec3 toScreen(vec3 x) { return 1.14374 * sqrt(x) - 0.14374 * x; }

vec4 screen(vec2 uv)
{
    vec2 fromMiddle = uv - 0.5;
    float outward = dot(fromMiddle, fromMiddle);
    vec3 color = texelFetch(_SceneColor, ivec2(PIXEL), 0).rgb;
#ifdef _ABERRATION
    vec2 fringe = fromMiddle * (outward * _Aberration * 0.05);
    color.rb = vec2(sceneColor(uv - fringe).r, sceneColor(uv + fringe).b);
#endif
#ifdef _BLOOM
    color += textureLod(_Layer, uv, 0.0).rgb * _Bloom;
#endif
    color *= _Gain;
    color = toScreen(toneMap(max(mix(vec3(luminance(color)), color, _Saturation), 0.0)));
    color = saturate((color - 0.46) * _Contrast + 0.46);
    color += _Lift * (1.0 - color) * (1.0 - color);

    float shade = saturate(outward * _Vignette.a * 2.4);
    color = mix(color, _Vignette.rgb, shade * shade * (3.0 - 2.0 * shade));

    // Even without grain, one step of noise keeps the mist from banding.
    float speck = random(PIXEL + floor(fract(_UnscaledTime * 7.3) * 500.0) * step(1e-4, _Grain)) - 0.5;
    return vec4(color + speck * (1.0 / 255.0 + 0.22 * _Grain), 1.0);
}
