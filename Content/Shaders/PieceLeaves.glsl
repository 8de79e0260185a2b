// The leaves that come down with a piece.

#include "BambooLeaf.glsl"

uniform vec4 _PieceColor = vec4(0.1, 0.3, 0.03, 1.0);
uniform vec4 _PieceStalk = vec4(0.0);

void surface(Vertex v, inout Surface s)
{
    bambooLeaf(s, v.uv0.xy, vec4(ownLightness(v.color.r, _PieceStalk.x), v.color.gba), _PieceColor.rgb);
}
