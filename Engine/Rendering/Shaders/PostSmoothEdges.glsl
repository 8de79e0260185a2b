// Finds the stair step that a pixel lies on by walking along its edge both ways, and blends across the edge by the pixel's place on
// that step. The long, nearly upright edges of a forest need the walk; a local blur leaves their steps showing.

const float FAINTEST_EDGE = 0.035;
const float LONGEST_STRIDE = QUALITY > 0 ? 5.0 : 4.0;

// Whole pixels are fetched, never filtered: a software renderer does that several times sooner.
vec3 colorAt(vec2 pixel) { return texelFetch(_SceneColor, ivec2(clamp(pixel, vec2(0.5), _ScreenSize - 0.5)), 0).rgb; }

float brightness(float x, float y) { return colorAt(PIXEL + vec2(x, y)).g; }

float brightnessOnEdge(vec2 pixel, vec2 across) { return 0.5 * (colorAt(pixel).g + colorAt(pixel + across).g); }

vec4 screen(vec2 uv)
{
    vec3 color = colorAt(PIXEL);
    float own = color.g;
    float left = brightness(-1.0, 0.0), right = brightness(1.0, 0.0), below = brightness(0.0, -1.0), above = brightness(0.0, 1.0);
    vec2 bend = 2.0 * abs(vec2(left + right, below + above) - 2.0 * own);
#if QUALITY > 0
    vec2 upper = vec2(brightness(-1.0, 1.0), brightness(1.0, 1.0)), lower = vec2(brightness(-1.0, -1.0), brightness(1.0, -1.0));
    bend += abs(vec2(upper.x + upper.y, upper.x + lower.x) - 2.0 * vec2(above, left));
    bend += abs(vec2(lower.x + lower.y, upper.y + lower.y) - 2.0 * vec2(below, right));
#endif
    bool isUpright = bend.x >= bend.y;

    vec2 sides = (isUpright ? vec2(left, right) : vec2(below, above)) - own;
    bool facesBack = abs(sides.x) > abs(sides.y);
    float rise = facesBack ? sides.x : sides.y;
    vec2 along = isUpright ? vec2(0.0, 1.0) : vec2(1.0, 0.0), across = facesBack ? -along.yx : along.yx;

    // x walks back and y forward, each until the brightness on the edge is no longer halfway between its two sides.
    float isEdge = step(FAINTEST_EDGE, abs(rise));
    vec2 walked = vec2(0.0), change = vec2(0.0), walking = vec2(isEdge);
    for (float stride = 1.0; stride <= LONGEST_STRIDE && walking.x + walking.y > 0.0; stride += 1.0)
    {
        walked += walking * stride;
        change = vec2(brightnessOnEdge(PIXEL - along * walked.x, across), brightnessOnEdge(PIXEL + along * walked.y, across));
        change -= own + 0.5 * rise;
        walking = step(abs(change), vec2(0.25 * abs(rise)));
    }

    bool edgeMovesHere = (walked.x < walked.y ? change.x : change.y) * rise > 0.0;
    float onStep = edgeMovesHere ? 0.5 - min(walked.x, walked.y) / (walked.x + walked.y + 1e-4) : 0.0;
    float speck = saturate(abs(0.25 * (left + right + below + above) - own) / (abs(rise) + 1e-4));
    return vec4(mix(color, colorAt(PIXEL + across), isEdge * max(onStep, 0.5 * speck * speck)), 1.0);
}
