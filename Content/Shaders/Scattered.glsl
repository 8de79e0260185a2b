// Places the copies that a Scatter draws.

uniform samplerBuffer _Placements;

struct Placement { vec3 position; float size, yaw, chance; };

Placement readPlacement()
{
    vec4 place = texelFetch(_Placements, INSTANCE * 2), rest = texelFetch(_Placements, INSTANCE * 2 + 1);
    return Placement(place.xyz, place.w, rest.x, rest.y);
}
