// What the sky has by day and by night: drifting clouds, and three ranges of hills that stand in the mist.

uniform vec4 _ZenithColor = vec4(0.17, 0.37, 0.67, 1.0);
uniform vec4 _HillColor = vec4(0.1, 0.2, 0.25, 1.0);
uniform vec4 _CloudColor = vec4(1.0, 0.93, 0.8, 1.0);
uniform vec4 _SkyTint = vec4(1.0);
uniform float _Exposure = 1.0;
uniform float _SunSize = 0.035; // radians

// The sun's disc shrinks as rain sets in, and the clouds close by as much.
float overcast() { return saturate(1.0 - _SunSize / 0.035); }

float clouds(vec3 direction)
{
    vec2 place = direction.xz / (max(direction.y, 0.0) + 0.25) * vec2(1.3, 2.4) + _Time * 0.006;
    float cloud = 0.6 * valueNoise(place) + 0.27 * valueNoise(place * 2.7 + 5.0);
#if QUALITY > 0
    cloud += 0.13 * valueNoise(place * 7.1);
#else
    cloud += 0.065;
#endif
    return smoothstep(0.5 - 0.3 * overcast(), 0.8, cloud);
}

// A range hides what is behind it, and is clearest along its ridge.
vec3 hills(vec3 behind, vec3 direction, vec3 mist, float peaks, float height, float clarity)
{
    vec2 around = normalize(direction.xz + 1e-5) * peaks + height * 90.0;
    float summits = valueNoise(around), spurs = 1.0 - abs(2.0 * valueNoise(around * 2.9) - 1.0);
    float ridge = height * (0.3 + summits * (0.65 + 0.22 * spurs) + 0.035 * valueNoise(around * 13.0));
    vec3 slope = mix(mist, _HillColor.rgb * _SkyTint.rgb * _Exposure, clarity * saturate(direction.y / (0.5 * ridge + 0.3 * height)));
    return mix(slope, behind, smoothstep(-0.0015, 0.0015, direction.y - ridge));
}

vec3 behindHills(vec3 color, vec3 direction, vec3 mist)
{
    color = hills(color, direction, mist, 3.3, 0.23, 0.3);
    color = hills(color, direction, mist, 4.1, 0.17, 0.52);
    return hills(color, direction, mist, 5.3, 0.095, 0.72);
}
