// A panda's coat. It is dark wherever the texture coordinates lie inside the unit circle, which keeps the markings round on a coarse
// mesh; elsewhere it is the vertex colour times the panda's own tint. A vertex alpha of 0 marks what is bare instead (eyes, nose, pads),
// and there the coordinates give gloss and glow.

uniform vec4 _Tint = vec4(1.0);
uniform vec4 _DarkFur = vec4(0.02, 0.018, 0.024, 1.0);

// An eye that is squeezed flat turns into a pale, happy arc.
void shutEye(inout Vertex v)
{
    vec3 up = uModel[1].xyz;
    float shut = smoothstep(0.6, 0.3, length(up) / length(uModel[0].xyz));
    v.position += normalize(up) * (shut * (0.012 - 22.0 * v.local.x * v.local.x)) + uModel[2].xyz * (shut * (0.004 - 0.7 * v.local.z));
    v.color.rgb = mix(v.color.rgb, vec3(0.92, 0.9, 0.86), shut);
    v.uv0.xy *= 1.0 - shut;
}

void vertex(inout Vertex v)
{
#ifdef _EYE
    shutEye(v);
#endif
    v.color.rgb = toLinear(v.color.rgb) * mix(vec3(1.0), _Tint.rgb, v.color.a);

    // Soft fur catches light along its outline.
    float glancing = 1.0 - saturate(dot(normalize(v.normal), normalize(_CameraPosition - v.position)));
    v.custom.x = glancing * glancing;
}

void surface(Vertex v, inout Surface s)
{
    float hair = 0.0;
#if QUALITY > 0
    vec2 combed = vec2(v.local.x * 130.0 + v.local.z * 90.0, v.local.y * 42.0);
    hair = (valueNoise(combed) - 0.5) * saturate(1.5 - 2.0 * fwidth(combed.x));
#endif
    float fromMarking = length(v.uv0.xy) + 0.07 * hair;
    float softness = 0.025 + fwidth(fromMarking);
    float pale = smoothstep(1.0 - softness, 1.0 + softness, fromMarking);
    vec3 coat = mix(_DarkFur.rgb * (1.0 + 0.5 * hair), v.color.rgb * (1.0 + 0.06 * hair), pale);

    float fur = v.color.a;
    s.albedo = mix(v.color.rgb, coat, fur);
    s.gloss = v.uv0.x * (1.0 - fur);
    s.occlusion = saturate(0.9 + 0.3 * s.normal.y);
    s.rainExposure = 0.4;

    // Light scatters about in the coat, so that even in deep shade it stays warm and white.
    vec3 around = vec3(dot(ambientLight(vec3(0.0, 1.0, 0.0)), vec3(0.33))) * vec3(1.15, 1.0, 0.85);
    vec3 scattered = coat * 0.42 + (coat * 0.5 + 0.09) * v.custom.x;
    s.emission = around * mix(v.color.rgb * (0.4 + v.uv0.y), scattered, fur);
}
