// A field's foliage. It lies many layers deep, so all but the best quality lights it at its corners and not in every pixel.
#include "StalkMotion.glsl"
#include "BambooSkin.glsl"
#include "BambooLeaf.glsl"

uniform float _Flutter = 0.05;

vec3 litFoliage(Vertex v, vec3 normal)
{
    Surface s = plainSurface(normal);
    leafSurface(s, v.color, v.local);
#if QUALITY == 0
    // Without the shadows of other leaves, the inside of a crown would be as bright as its top.
    s.albedo *= mix(vec3(0.3, 0.42, 0.55), vec3(0.92), s.occlusion * s.occlusion);

    // And some of the sun reaches it regardless, or one stem's shadow on a corner would blacken a whole spray.
    s.emission = s.albedo * _SunColor * (0.2 * s.occlusion);
    s.albedo *= 0.65;
#endif
    s.emission += highlightGlow(v.uv0.z) * 0.4;
    return shade(s, v.position);
}

void vertex(inout Vertex v)
{
    Stalk stalk = readStalk();
    float weight = v.uv1.x, outward = v.uv1.y;
    vec3 point = rotateYaw(vec3(v.local.x, 0.0, v.local.z), stalk.yaw) * stalk.leafScale * min(stalk.grown, 1.0);
    point += axisAt(stalk, v.local.y * stalk.heightScale);
    point.y += outward * _Flutter * (0.4 + 4.0 * length(stalk.wind + stalk.wobble)) * sin(_BambooTime * 3.1 + weight * 90.0 + stalk.yaw * 5.0);
    v.normal = rotateYaw(v.normal, stalk.yaw);
    v.position = placeOnStalk(stalk, point, weight, v.normal);

    bool isGone = stalk.height <= 0.0 || (!stalk.isFlopped && weight * stalk.height > stalk.stumpHeight);
    if (isGone) v.position = stalk.foot;

#ifndef SHADOW_PASS
    v.local = stalk.color;
    v.color.r = ownLightness(v.color.r, stalk.yaw);
    #ifdef _FLOPS
        // A snapped top shows the pale undersides of its leaves.
        if (stalk.isFlopped && weight * stalk.height > stalk.stumpHeight) v.local = stalk.color + vec3(0.42, 0.42, 0.12);
    #endif
    v.uv0.z = stalk.highlight;
    v.custom = mistBetween(v.position);
    #if QUALITY < 2
        v.color.rgb = litFoliage(v, v.normal);
    #endif
#endif
}

vec4 fragment(Vertex v)
{
    vec3 leaf = cutLeaf(v.uv0.xy);
#if QUALITY < 2
    vec3 lit = v.color.rgb;
#else
    vec3 lit = litFoliage(v, IS_FRONT ? v.normal : -v.normal);
#endif
    return vec4(mix(lit * leafTone(leaf), v.custom.rgb, v.custom.a), leaf.z);
}
