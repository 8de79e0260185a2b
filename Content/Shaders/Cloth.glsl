// Banners and awnings. The first texture coordinate says how many metres a point is free to flap.

void vertex(inout Vertex v)
{
    float phase = _Time * 2.6 + dot(v.position, vec3(2.1, 2.4, 1.7));
    v.position += vec3(0.35, 0.25, 1.0) * (v.uv0.x * (sin(phase) + 0.4 * sin(phase * 2.3)));
    v.normal = normalize(v.normal + vec3(0.8, 1.0, 0.0) * (3.0 * v.uv0.x * cos(phase)));
}

void surface(Vertex v, inout Surface s)
{
    s.albedo = toLinear(v.color.rgb);
    s.gloss = 0.0;
    s.translucency = 0.45;
}
