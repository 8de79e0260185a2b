// The net of light that ripples throw on a stream's bed, from 0 to 1.
float caustics(vec2 place, float time, float width)
{
    place += 0.55 * sin(place.yx * 1.13 + time) + 0.3 * sin(place.yx * 2.31 - time * 1.3 + 2.0);
    vec3 waves = sin(vec3(place.x, dot(place, vec2(-0.5, 0.87)), dot(place, vec2(-0.5, -0.87))) * 1.7 + time * vec3(0.3, -0.2, 0.4));
    float line = saturate(1.0 - abs(waves.x + waves.y + waves.z) / (3.0 * width));
    return line * line * line;
}
