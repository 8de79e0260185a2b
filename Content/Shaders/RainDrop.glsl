// One streak of rain to an instance. The drops keep their places in the world, and wrap around within the camera's box.

uniform vec4 _RainCenter; // the camera, and the box's radius
uniform vec4 _RainBox;    // height, depth below the camera, speed, jitter
uniform vec4 _RainStreak; // length, width, near fade, number of drops
uniform vec4 _RainFall;   // wind in x and z, the clock's period and its phase
uniform float _RainSurfaceSize = 1.0; // _RainSurface, the heights at which drops stop, comes with the shared lighting

const vec2 CORNERS[6] = vec2[](vec2(-1, 0), vec2(-1, 1), vec2(1, 1), vec2(-1, 0), vec2(1, 1), vec2(1, 0));

void vertex(inout Vertex v)
{
    vec2 seed = vec2(INSTANCE % 128, INSTANCE / 128) * 7.31;
    vec4 chance = vec4(random(seed), random(seed + 171.3), random(seed + 353.9), random(seed + 547.1));
    float radius = _RainCenter.w, bottom = _RainCenter.y - _RainBox.y;

    // A whole number of falls to the period, so that nothing jumps when the clock starts over.
    float speed = _RainBox.z * (1.0 + _RainBox.w * (2.0 * chance.w - 1.0));
    float fallen = fract(floor(speed * _RainFall.z / _RainBox.x) * _RainFall.w + chance.y);
    vec3 up = vec3(-_RainFall.x / speed, 1.0, -_RainFall.y / speed), head;
    head.y = bottom + mod(-fallen * _RainBox.x - bottom, _RainBox.x);
    head.xz = _RainCenter.xz + mod(chance.xz * 2.0 * radius + up.xz * head.y - _RainCenter.xz, 2.0 * radius) - radius;

    // The streak sinks into whatever stops it.
    vec2 corner = CORNERS[VERTEX_INDEX];
    float sunk = textureLod(_RainSurface, head.xz / _RainSurfaceSize, 0.0).r - head.y;
    vec3 away = head - _CameraPosition;
    float metres = length(away), width = max(_RainStreak.y, metres * 2.4 * _HalfExtent.y / _ScreenSize.y);
    float along = max(corner.y * _RainStreak.x, sunk);
    v.position = head + up * along + normalize(cross(away, up) + 1e-6) * (0.5 * width * corner.x);
    v.uv0.xy = vec2(corner.x, along / _RainStreak.x);

    float opacity = sqrt(_RainStreak.y / width) * (0.3 + 0.45 * fract(chance.x * 37.0)) * saturate(_RainStreak.w - float(INSTANCE));
    opacity *= smoothstep(_RainStreak.z, 2.0 * _RainStreak.z, metres) * smoothstep(radius, 0.8 * radius, length(away.xz));
    v.color = vec4(vec3(luminance(_FogColor)) * vec3(1.9, 2.1, 2.3) + _SkyLight + 0.5 * pointLight(head, -away / metres), opacity);
}

vec4 fragment(Vertex v)
{
    return vec4(v.color.rgb, v.color.a * (1.0 - 0.6 * v.uv0.x * v.uv0.x) * saturate(v.uv0.y * 8.0) * saturate(1.0 - v.uv0.y));
}
