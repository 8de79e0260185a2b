// The two stages of every sky and screen shader: one triangle over the whole picture, at the far plane.

#ifdef VERTEX_STAGE

noperspective out vec2 vUv;

void main()
{
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
}

#else

noperspective in vec2 vUv;
out vec4 oColor;

void main()
{
#ifdef KIND_SKY
    // The sky sinks into the same mist as the ground, so that the horizon has no seam.
    vec3 direction = normalize(viewRay(vUv));
    float clear = _FogHeight > 0.0 ? smoothstep(0.0, _FogHeight, direction.y) : 1.0;
    oColor = vec4(mix(mistColor(direction), sky(direction), clear), 1.0);
#else
    oColor = screen(vUv);
#endif
}

#endif
