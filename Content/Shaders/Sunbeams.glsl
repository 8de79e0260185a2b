// Shafts of sunlight in the air nearby, found by stepping through the shadow map. They show when looking toward the sun.

uniform float _Strength = 0.075; // share of the sun's light that a metre of a beam turns toward the eye

const int STEPS = 6 + 6 * QUALITY;
const float REACH = 15.0;

// The gaps between leaves are too fine to make beams, so the light is gathered into bundles, as if by larger gaps overhead.
float bundle(vec3 point)
{
    vec3 across = normalize(cross(_SunDirection, vec3(0.0, 1.0, 0.0)));
    vec2 inSunlight = vec2(dot(point, across), dot(point, cross(across, _SunDirection)));
    return smoothstep(0.62, 0.85, valueNoise(inSunlight * 1.3 + _Time * 0.03));
}

vec4 screen(vec2 uv)
{
    vec3 ray = viewRay(uv), direction = normalize(ray);
    float stride = min(sceneDepth(uv) * length(ray), REACH) / float(STEPS), offset = dither();
    float lit = 0.0, beams = 0.0;
    for (int i = 0; i < STEPS; i++)
    {
        float metres = (float(i) + offset) * stride;
        vec3 point = _CameraPosition + direction * metres;
        float sun = sunlight(point, 0.4);
        lit += sun;
        beams += (0.2 + 0.8 * sun) * bundle(point) * saturate(metres * 0.4 - 0.4) * saturate(3.0 - 0.3 * point.y);
    }

    // Out in the open there is nothing to cut the light into shafts.
    float shaded = smoothstep(0.95, 0.5, lit / float(STEPS));
    float toward = saturate(dot(direction, _SunDirection) * 0.5 + 0.5);
    float glow = beams * stride * _Strength * shaded * toward * toward * toward;
    return vec4(_SunColor * (glow / (1.0 + 5.0 * glow)), 0.0);
}
