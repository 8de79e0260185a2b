// Brings the graded picture to its final size and, with _SMOOTH_EDGES, blurs along its edges but never across them.

vec4 screen(vec2 uv)
{
#ifdef _SMOOTH_EDGES
    vec2 texel = 1.0 / _ScreenSize;
    vec4 around = textureGather(_SceneColor, uv, 1);
    vec2 slope = vec2(around.y + around.z - around.x - around.w, around.x + around.y - around.z - around.w);
    vec2 along = vec2(-slope.y, slope.x) / (min(abs(slope.x), abs(slope.y)) + 0.03);
    along *= texel * min(0.6, 1.25 / (length(along) + 1e-4));
    return vec4(0.5 * (sceneColor(uv + along) + sceneColor(uv - along)), 1.0);
#else
    return vec4(sceneColor(uv), 1.0);
#endif
}
