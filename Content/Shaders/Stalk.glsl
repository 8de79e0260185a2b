// A field's stems. A stump is the same mesh with everything above the cut pressed down onto it; the hub that closed the tip
// then closes the cut, so no pixel is ever discarded.
#include "StalkMotion.glsl"
#include "BambooSkin.glsl"

uniform vec4 _LowStumpColor;
uniform float _LowStumpBlend;

const float TAPER = 0.72; // as in PlantMesh.cs
const float SHADOW_SETBACK = 0.4;
const float CONTACT_HEIGHT = 0.32; // metres above its foot over which a standing stem comes out of the shade of the litter

float cutFlash(Stalk stalk)
{
    float flash = saturate(1.0 - (stalk.sinceCut - _BambooCutFlashHold) / max(_BambooCutFlashDuration, 1e-4));
    return flash * flash;
}

void vertex(inout Vertex v)
{
    Stalk stalk = readStalk();
    float weight = v.uv1.x, isHub = v.uv1.y;
    vec3 outward = rotateYaw(vec3(v.local.x, 0.0, v.local.z), stalk.yaw) * stalk.radiusScale;
    float y = v.local.y * stalk.heightScale;
    v.normal = rotateYaw(v.normal, stalk.yaw);

    float climb = dot(stalk.cutPlane.xyz, axisAt(stalk, 1.0));
    bool isPressed = !stalk.isFlopped && dot(stalk.cutPlane.xyz, outward) + climb * y + stalk.cutPlane.w > 0.0 && weight > 0.0;
    if (isPressed)
    {
        outward *= (1.0 - TAPER * saturate(stalk.stumpHeight / stalk.height)) / (1.0 - TAPER * weight);
        float onCut = clamp(-(stalk.cutPlane.w + dot(stalk.cutPlane.xyz, outward)) / max(climb, 1e-3), 0.0, stalk.height);
        weight = onCut / stalk.height;
        y = onCut;
    }
    else if (weight == 0.0 && stalk.height > 0.0)
    {
        y = -_BambooRootDepth;
    }

    v.position = placeOnStalk(stalk, outward + axisAt(stalk, y), weight, v.normal);
#ifdef SHADOW_PASS
    // A stem is thinner than a coarse shadow map's texels, and would rib itself with its own shadow.
    v.position -= _SunDirection * (SHADOW_SETBACK * step(0.0, y));
#endif
    v.local = stalk.cutPlane.y > 0.0 ? stalk.cutPlane.xyz : vec3(0.0, 1.0, 0.0);

    // The nodes stay where they grew, however far the ring was moved to a cut or down to the root.
    v.uv0.y = v.uv0.z * y / max(stalk.heightScale, 1e-4);
    v.uv0.z = y;
    v.uv0.w = stalk.isGolden ? 1.0 : 0.0;

    vec3 color = ownShade(stalk.color, stalk.yaw);
    v.color = vec4(mix(color, _LowStumpColor.rgb, stalk.isWalkable ? _LowStumpBlend : 0.0), stalk.age);
    v.custom = vec4(1.0 - isHub, cutFlash(stalk), stalk.highlight, min(stalk.stumpHeight, 100.0) - y);
}

// Where the stem goes into the ground, sun and sky alike are shut out by the litter and the stems around it, so it
// does not look set down on the floor. Only the living stem: a piece keeps the stain it grew with, not the shade.
void groundContact(inout Surface s, float aboveGround)
{
    float buried = 1.0 - smoothstep(0.0, CONTACT_HEIGHT, aboveGround);
    s.albedo *= 1.0 - 0.55 * buried;
    s.occlusion *= 1.0 - 0.5 * buried;
    s.gloss *= 1.0 - buried;
}

void surface(Vertex v, inout Surface s)
{
    float fromHub = v.custom.x, aboveGround = v.uv0.z, isGolden = v.uv0.w;
    float age = steadyAge(v.color.a);
    Surface face = s;
    face.normal = v.local;
    bambooCutFace(face, vec2(0.5 + 0.5 * fromHub, 0.5), v.color.rgb, age);
    bambooSkin(s, v.uv0.xy, v.color.rgb, age);
    finishStem(s, aboveGround, isGolden);
    groundContact(s, aboveGround);

    bool isFace = fromHub < 0.999;
    if (isFace) s = face;
    float nearCut = isFace ? s.albedo.r : flashReach(v.custom.w);
    s.emission = flashGlow(v.custom.y * nearCut) + goldenGlow(s, v.position, isGolden);
    highlightStem(s, v.position, v.custom.z);
}
