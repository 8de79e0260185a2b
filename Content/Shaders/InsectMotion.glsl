// Places and animates an insect. A vertex's uv0.x says what it belongs to, as InsectModels marks it.

uniform samplerBuffer _InsectInstances;
uniform vec4 _InsectWing;   // rate and angle in flight, then at rest
uniform vec4 _InsectMotion; // amplitude and rate of the bobbing, then of the flutter
uniform float _InsectTime;
uniform float _WingLift = 0.2;  // radians above level about which the wings beat
uniform float _WingRest = 0.0;  // the same at rest
uniform float _WingsFold = 0.0; // 1 where they vanish under wing cases

const float WING = 1.0;
const float HALO = 2.0;

struct Insect
{
    vec3 center;
    float size;
    float phase;
    float presence;
};

vec3 pitched(vec3 v, float radians) { return rotateBy(vec4(sin(radians * 0.5), 0.0, 0.0, cos(radians * 0.5)), v); }

Insect placeInsect(inout Vertex v)
{
    vec4 place = texelFetch(_InsectInstances, INSTANCE * 3), pose = texelFetch(_InsectInstances, INSTANCE * 3 + 1);
    float presence = texelFetch(_InsectInstances, INSTANCE * 3 + 2).x, flying = pose.z, time = _InsectTime + pose.w * 97.0;

    vec3 local = v.local;
    if (v.uv0.x == WING)
    {
        float angle = mix(_WingRest + _InsectWing.w * sin(time * _InsectWing.z), _WingLift + _InsectWing.y * sin(time * _InsectWing.x), flying);
        vec4 hinge = vec4(0.0, 0.0, sign(local.x) * sin(angle * 0.5), cos(angle * 0.5));
        local = rotateBy(hinge, local) * mix(1.0, flying, _WingsFold);
        v.normal = rotateBy(hinge, v.normal);
    }

    vec3 sway = vec3(_InsectMotion.z * sin(time * _InsectMotion.w), _InsectMotion.x * sin(time * _InsectMotion.y), 0.0) * flying;
    Insect insect = Insect(place.xyz + rotateYaw(sway, place.w), pose.y * presence, pose.w, presence);
    float pitch = pose.x - _WingLift * flying;
    v.position = insect.center + rotateYaw(pitched(local, pitch), place.w) * insect.size;
    v.normal = rotateYaw(pitched(v.normal, pitch), place.w);
    return insect;
}
