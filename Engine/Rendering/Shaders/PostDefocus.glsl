// Depth of field: gathers along a spiral every point whose blur circle covers this pixel.

uniform float _FocusDistance = 6.0;
uniform float _FarBlur = 0.0; // share of the picture's height

const float MAX_RADIUS = 0.016;
const float GOLDEN_ANGLE = 2.399963;
const int TAPS = 24 + 20 * QUALITY;

float blurRadius(float depth) { return min(_FarBlur * abs(1.0 - _FocusDistance / depth), MAX_RADIUS); }

vec4 screen(vec2 uv)
{
    vec3 sum = sceneColor(uv);
    if (isOverlay(uv)) return vec4(sum, 1.0);

    float depth = sceneDepth(uv), own = blurRadius(depth), turn = dither() * TAU;
    for (int i = 1; i < TAPS; i++)
    {
        float radius = MAX_RADIUS * float(i) / float(TAPS), angle = turn + GOLDEN_ANGLE * float(i);
        vec2 at = uv + vec2(cos(angle) * _ScreenSize.y / _ScreenSize.x, sin(angle)) * radius;
        float there = sceneDepth(at), reach = isOverlay(at) ? 0.0 : blurRadius(there);
        // What lies behind may not bleed over something sharper.
        if (there > depth) reach = min(reach, own * 2.0);
        sum += mix(sum / float(i), sceneColor(at), smoothstep(radius * 0.8, radius * 1.2, reach));
    }
    return vec4(sum / float(TAPS), 1.0);
}
