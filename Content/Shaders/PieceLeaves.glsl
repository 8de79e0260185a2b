// The leaves that come down with a piece.

#include "BambooLeaf.glsl"

uniform vec4 _PieceColor = vec4(0.1, 0.3, 0.03, 1.0);

void surface(Vertex v, inout Surface s)
{
    bambooLeaf(s, v.uv0.xy, v.color, _PieceColor.rgb);
}
