// How foliage looks, on a standing stalk or a falling piece. Colours are linear.

uniform sampler2D _LeafMap; // red: lightness; green: yellowness
uniform vec4 _LeafColor = vec4(0.1, 0.27, 0.03, 1.0);

// Leaves stay green however old their stalk is, but take after one that is golden or in blossom.
vec3 leafColor(vec3 stalkColor)
{
    float blush = smoothstep(0.07, 0.18, stalkColor.r - stalkColor.g);
    return mix(mix(_LeafColor.rgb, stalkColor, 0.38), stalkColor * (0.62 / max(stalkColor.r, 0.05)), blush);
}

// The texture's lightness and yellowness, and in z its cover. Nothing is left of a pixel outside the outline.
vec3 cutLeaf(vec2 uv)
{
    vec4 map = texture(_LeafMap, uv);

    // Thin leaves melt away in the coarser mipmaps unless less and less cover will do.
    float cover = map.a * (1.0 + min(fwidth(uv.y) * 7.0, 0.5));
    if (cover < 0.42) discard;
    return vec3(map.rg, saturate(cover * 2.0 - 0.4));
}

// A spray is as light as its mesh and its stalk's yaw make it, half and half.
float ownLightness(float lightness, float yaw) { return 0.5 * lightness + 0.5 * fract(yaw * 7.9); }

vec3 leafTone(vec3 leaf) { return (0.5 + leaf.x) * mix(vec3(0.85, 1.0, 1.05), vec3(1.45, 1.12, 0.8), leaf.y); }

// The shade is the mesh's vertex colour: red is the spray's lightness, green how open to the sky it is.
void leafSurface(inout Surface s, vec4 shade, vec3 stalkColor)
{
    s.albedo = leafColor(stalkColor) * (0.75 + 0.4 * shade.r);
    s.occlusion = shade.g;
    s.translucency = 0.6;
}

void bambooLeaf(inout Surface s, vec2 uv, vec4 shade, vec3 stalkColor)
{
    vec3 leaf = cutLeaf(uv);
    leafSurface(s, shade, stalkColor);
    s.albedo *= leafTone(leaf);
    s.alpha = leaf.z;
    s.normal = IS_FRONT ? s.normal : -s.normal;
}
