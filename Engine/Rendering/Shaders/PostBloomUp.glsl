// Blurs a bloom level into the next larger one.

const float SCATTER = 0.62;

vec4 screen(vec2 uv)
{
    vec2 a = 0.6 / vec2(textureSize(_SceneColor, 0)), b = vec2(-a.x, a.y);
    return vec4(0.25 * (sceneColor(uv + a) + sceneColor(uv - a) + sceneColor(uv + b) + sceneColor(uv - b)), SCATTER);
}
