// What the skin and the cut faces of loose bamboo share. A piece or a moving segment is one draw with its own values;
// with _PIECE_INSTANCED, segments are placed from a buffer. Either way the vertex hands on its colour and, in alpha, its age.

#include "BambooSkin.glsl"

uniform vec4 _PieceColor = vec4(0.1, 0.3, 0.03, 1.0);
uniform float _PieceAge = 0.5;
uniform vec4 _PieceStalk = vec4(0.0); // of a piece: its stalk's yaw, and 1 if that was golden
uniform float _CutFlash = 0.0;
uniform vec4 _CutFlashPlane = vec4(0.0);
uniform float _Highlight = 0.0;

// A segment's skin: 1, its length, and where its pattern starts. All zero for a piece, which keeps its stalk's coordinates.
uniform vec4 _BaseMap_ST = vec4(0.0);

#ifdef _PIECE_INSTANCED
uniform samplerBuffer _PickupInstances;
uniform float _InstanceSkinUv = 0.0;
#endif

void vertex(inout Vertex v)
{
#ifdef _PIECE_INSTANCED
    int record = INSTANCE * 5;
    vec4 place = texelFetch(_PickupInstances, record), turn = texelFetch(_PickupInstances, record + 1);
    vec4 scale = texelFetch(_PickupInstances, record + 2);
    v.position = place.xyz + rotateBy(turn, v.local * scale.xyz);
    v.normal = rotateBy(turn, v.normal);
    v.color = vec4(texelFetch(_PickupInstances, record + 3).rgb, scale.w);
    vec4 tiling = vec4(1.0, place.w, texelFetch(_PickupInstances, record + 4).xy) * _InstanceSkinUv;
#else
    v.color = vec4(_PieceColor.rgb, _PieceAge);
    vec4 tiling = _BaseMap_ST;
#endif
    bool isSegment = tiling.x > 0.0;
    if (isSegment) v.uv0.xy = v.uv0.xy * tiling.xy + tiling.zw;
    v.color.rgb = ownShade(v.color.rgb, isSegment ? tiling.z : _PieceStalk.x);

    // What can be picked up is paler and yellower than all that grows, and has a little light of its own.
    if (isSegment) v.color.rgb = v.color.rgb * vec3(1.5, 1.35, 0.85) + vec3(0.1, 0.1, 0.0);
    v.uv0.w = isSegment ? 0.09 + 0.5 * _FogColor.g : 0.0;

    // How high on its stalk it grew; a segment is taken to come from well up.
    v.uv0.z = isSegment ? 4.0 : v.local.y;
}

// The light of a fresh cut, which reaches a little way up the skin from it, and of which a surface shows its share.
vec3 pieceGlow(Vertex v, float share)
{
#ifdef _PIECE_INSTANCED
    return vec3(0.0);
#else
    float nearCut = flashReach(dot(_CutFlashPlane, vec4(v.local, 1.0))) * share;
    return flashGlow(_CutFlash * _CutFlash * nearCut);
#endif
}
