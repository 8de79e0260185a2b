// A soft glow that faces the eye, drawn a little in front of its lantern so that the frame does not cut it.

uniform vec4 _Tint = vec4(1.0);

void vertex(inout Vertex v)
{
    vec3 flame = uModel[3].xyz, toEye = _CameraPosition - flame;
    v.position = flame + normalize(toEye) * 0.4 + _CameraRight * v.local.x + _CameraUp * v.local.y;
    v.color.rgb = applyMist(_Tint.rgb * (0.4 * smoothstep(0.8, 3.0, length(toEye))), flame);
    v.custom.xy = sign(v.local.xy);
}

vec4 fragment(Vertex v)
{
    float squared = dot(v.custom.xy, v.custom.xy), rim = saturate(1.0 - squared);
    return vec4(v.color.rgb, rim * rim / (1.0 + 14.0 * squared));
}
