// The outside of a falling piece or a segment.

#include "Piece.glsl"

void surface(Vertex v, inout Surface s)
{
    bambooSkin(s, v.uv0.xy, v.color.rgb, steadyAge(v.color.a));
    finishStem(s, v.uv0.z, _PieceStalk.y);
    s.emission = s.albedo * v.uv0.w + pieceGlow(v, 1.0) + goldenGlow(s, v.position, _PieceStalk.y);
    highlightStem(s, v.position, _Highlight);
}
