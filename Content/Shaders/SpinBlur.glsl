// What the eye makes of a sword spinning clockwise: a bright arc behind each end. The mesh is a unit disc, with the sword along its z.

vec4 fragment(Vertex v)
{
    float radius = length(v.local.xz);
    float sincePoint = fract(-atan(v.local.x, v.local.z) / TAU);
    float wake = pow(1.0 - sincePoint, 2.0) + 0.5 * pow(1.0 - fract(sincePoint + 0.5), 4.0);
    float streaks = 0.3 + valueNoise(vec2(radius * 16.0, 0.0));
    float rim = saturate(1.0 - abs(radius - 0.95) * 9.0);

    float light = wake * (0.7 * radius * radius * streaks + 2.6 * rim) + 0.25 * rim;
    return vec4(applyMist(vec3(0.9, 0.97, 1.0) * light, v.position), 1.0 - smoothstep(1.0, 1.07, radius));
}
