// Enlarges a premultiplied layer over the picture, trusting most those of its pixels that lie at this pixel's depth.

uniform sampler2D _Layer;

vec4 screen(vec2 uv)
{
    vec2 size = vec2(textureSize(_Layer, 0)), point = uv * size - 0.5, corner = floor(point);
    float depth = sceneDepth(uv), total = 0.0;
    vec4 layer = vec4(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec2 texel = clamp(corner + vec2(i & 1, i >> 1), vec2(0.0), size - 1.0), near = 1.01 - abs(point - texel);
        float weight = near.x * near.y / (0.02 + abs(sceneDepth((texel + 0.5) / size) - depth) / depth);
        layer += texelFetch(_Layer, ivec2(texel), 0) * weight;
        total += weight;
    }
    layer = isOverlay(uv) ? vec4(0.0) : layer / total;
    return vec4(texelFetch(_SceneColor, ivec2(PIXEL), 0).rgb * (1.0 - layer.a) + layer.rgb, 1.0);
}
