// The two stages of every mesh shader. The renderer puts this file after the shader's own.

#ifdef VERTEX_STAGE
    #define VARYING out
#else
    #define VARYING in
#endif

// Taken inside the triangle, or thin ones sparkle with colours from beyond their edges.
centroid VARYING vec3 vNormal;
centroid VARYING vec4 vColor;
VARYING vec3 vPosition;
VARYING vec3 vLocal;
VARYING vec4 vUv0;
VARYING vec4 vUv1;
VARYING vec4 vCustom;

#ifdef VERTEX_STAGE

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 aUv0;
layout(location = 4) in vec4 aUv1;

uniform mat3 uNormalMatrix;
uniform vec2 uOutlineShift;

void main()
{
    Vertex v = Vertex((uModel * vec4(aPosition, 1.0)).xyz, normalize(uNormalMatrix * aNormal), aPosition, aColor, aUv0, aUv1, vec4(0.0));
#ifdef MOVES_VERTICES
    vertex(v);
#endif
    vPosition = v.position;
    vNormal = v.normal;
    vLocal = v.local;
    vColor = v.color;
    vUv0 = v.uv0;
    vUv1 = v.uv1;
    vCustom = v.custom;
    gl_Position = _ViewProjection * vec4(v.position, 1.0);
#ifdef OUTLINE_PASS
    // Drawn a little toward the eye, so that the ground an object stands on does not hide the line at its foot.
    gl_Position = _ViewProjection * vec4(mix(v.position, _CameraPosition, 0.06), 1.0);
    gl_Position.xy += uOutlineShift * gl_Position.w;
#endif
}

#else

uniform vec4 uOutlineColor;

#ifndef SHADOW_PASS
out vec4 oColor;
#endif

// The shadow and outline passes run the shader only for its discards; the compiler drops the rest.
void main()
{
    Vertex v = Vertex(vPosition, IS_FRONT ? vNormal : -vNormal, vLocal, vColor, vUv0, vUv1, vCustom);
#ifdef KIND_SURFACE
    Surface s = plainSurface(v.normal);
    surface(v, s);
    vec4 color = vec4(applyMist(shade(s, v.position), v.position), s.alpha);
#else
    vec4 color = fragment(v);
#endif
#if defined(OUTLINE_PASS)
    oColor = uOutlineColor;
#elif !defined(SHADOW_PASS)
    oColor = clamp(color, vec4(0.0), vec4(64.0, 64.0, 64.0, 1.0));
#endif
}

#endif
