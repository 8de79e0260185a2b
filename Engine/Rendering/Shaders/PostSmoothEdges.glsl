// Finds the stair step that a pixel lies on by walking along its edge both ways, and blends across the edge by the pixel's place on
// that step. The long, nearly upright edges of a forest need the walk; a local blur leaves their steps showing.

const float FAINTEST_EDGE = 0.035;
const float LONGEST_STRIDE = 6.0;

float brightness(vec2 uv) { return textureLod(_SceneColor, uv, 0.0).g; }

vec4 screen(vec2 uv)
{
    vec2 texel = 1.0 / _ScreenSize;
    vec4 lower = textureGather(_SceneColor, uv - 0.5 * texel, 1), upper = textureGather(_SceneColor, uv + 0.5 * texel, 1);
    float own = lower.y, left = lower.x, below = lower.z, right = upper.z, above = upper.x;
    float northWest = brightness(uv + vec2(-texel.x, texel.y)), southEast = brightness(uv + vec2(texel.x, -texel.y));
    bool isUpright =
        2.0 * abs(left + right - 2.0 * own) + abs(northWest + upper.y - 2.0 * above) + abs(lower.w + southEast - 2.0 * below) >=
        2.0 * abs(below + above - 2.0 * own) + abs(northWest + lower.w - 2.0 * left) + abs(upper.y + southEast - 2.0 * right);

    vec2 sides = (isUpright ? vec2(left, right) : vec2(below, above)) - own;
    bool facesBack = abs(sides.x) > abs(sides.y);
    float rise = facesBack ? sides.x : sides.y;
    vec2 across = (isUpright ? vec2(texel.x, 0.0) : vec2(0.0, texel.y)) * (facesBack ? -1.0 : 1.0);
    vec2 along = isUpright ? vec2(0.0, texel.y) : vec2(texel.x, 0.0), onEdge = uv + 0.5 * across;

    // x walks back and y forward, each until the brightness on the edge is no longer halfway between its two sides.
    float isEdge = step(FAINTEST_EDGE, abs(rise));
    vec2 walked = vec2(0.0), change = vec2(0.0), walking = vec2(isEdge);
    for (float stride = 1.0; stride <= LONGEST_STRIDE && walking.x + walking.y > 0.0; stride *= 1.5)
    {
        walked += walking * stride;
        change = vec2(brightness(onEdge - along * walked.x), brightness(onEdge + along * walked.y)) - own - 0.5 * rise;
        walking = step(abs(change), vec2(0.25 * abs(rise)));
    }

    bool edgeMovesHere = (walked.x < walked.y ? change.x : change.y) * rise > 0.0;
    float onStep = edgeMovesHere ? 0.5 - min(walked.x, walked.y) / (walked.x + walked.y + 1e-4) : 0.0;
    float speck = saturate(abs(0.25 * (left + right + below + above) - own) / (abs(rise) + 1e-4));
    return vec4(sceneColor(uv + across * isEdge * max(onStep, 0.5 * speck * speck)), 1.0);
}
