// The cut face of a falling piece, and the ends of a segment.

#include "Piece.glsl"

void surface(Vertex v, inout Surface s)
{
    bambooCutFace(s, v.uv0.xy, v.color.rgb, v.color.a);
    s.emission = s.albedo * v.uv0.w + pieceGlow(v, s.albedo.r) + highlightGlow(_Highlight) * s.albedo.r;
}
