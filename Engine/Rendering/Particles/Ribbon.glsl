// A streak turned to the viewer. The normal holds its heading, and uv0 the side, the freshness and the half width.

uniform vec4 _Tint = vec4(1.0);
uniform float _Intensity = 2.0;

void vertex(inout Vertex v)
{
    v.position += normalize(cross(v.normal, _CameraPosition - v.position) + 1e-6) * v.uv0.x * v.uv0.z;
}

vec4 fragment(Vertex v)
{
    float core = 1.0 - v.uv0.x * v.uv0.x;
    return vec4(applyMist(_Tint.rgb * _Intensity, v.position), _Tint.a * core * core * v.uv0.y);
}
