// The outside of a falling piece or a segment.

#include "Piece.glsl"

void surface(Vertex v, inout Surface s)
{
    bambooSkin(s, v.uv0.xy, v.color.rgb, v.color.a);
    s.emission += pieceGlow(v);
}
