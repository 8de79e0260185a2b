// Marches through the fog that lies on the ground in drifting banks, wherever the mask lets it.

uniform vec4 _Color = vec4(1.0);
uniform float _Density = 0.03;
uniform float _Brightness = 1.0;
uniform float _Height = 3.0;
uniform float _SunGlow = 0.2;
uniform sampler2D _FogMask;
uniform vec4 _FogMaskArea; // its corner, and one over its size
uniform sampler2D _GroundHeights;
uniform vec4 _GroundArea;

const int STEPS = 4 + 4 * QUALITY;
const float REACH = 28.0 + 8.0 * float(QUALITY);

// The air stays clear for this many metres, so that all within a few steps keeps its colour and its shade.
const float CLEAR = 5.5;

float fogAt(vec3 point)
{
    float above = point.y - textureLod(_GroundHeights, (point.xz - _GroundArea.xy) * _GroundArea.zw, 0.0).r;
    float bank = valueNoise(point.xz * 0.17 + _Time * vec2(0.035, 0.02));
    float amount = (0.4 + 1.2 * bank) * exp(-max(above, 0.0) / (_Height * (0.5 + bank)));
#ifdef _MASKED
    amount *= textureLod(_FogMask, (point.xz - _FogMaskArea.xy) * _FogMaskArea.zw, 0.0).a;
#endif
    return amount * _Density;
}

vec4 screen(vec2 uv)
{
    vec3 ray = viewRay(uv), direction = normalize(ray);
    float stride = max(min(sceneDepth(uv) * length(ray), REACH) - CLEAR, 0.0) / float(STEPS);
    float jitter = QUALITY > 0 ? dither() : 0.5, clarity = 1.0, lit = 0.0;
    for (int i = 0; i < STEPS; i++)
    {
        float metres = CLEAR + stride * (float(i) + jitter);
        vec3 point = _CameraPosition + direction * metres;

        // Where the distant mist has closed there is nothing left to veil.
        float taken = clarity * (1.0 - exp(-fogAt(point) * stride)) * (1.0 - mistAmount(metres));
        clarity -= taken;
#if QUALITY > 0
        lit += taken * sunlight(point, 0.5);
#else
        lit += taken * 0.5;
#endif
    }

    float toward = saturate(dot(direction, _SunDirection) * 0.5 + 0.5);
    vec3 glow = _SunColor * (_SunGlow * lit * (0.15 + toward * toward * toward));
    return vec4((_Color.rgb * (1.0 - clarity) + glow) * _Brightness, 1.0 - clarity);
}
