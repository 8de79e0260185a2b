// A stalk's record, and all the ways it moves. The bend and the flop mirror StalkBend.cs and StalkFlop.cs: change both or neither.

uniform samplerBuffer _BambooInstances;
uniform float _BambooInstanceOffset;
uniform float _BambooTime;
uniform float _BambooReferenceHeight;
uniform float _BambooRootDepth;
uniform float _BambooCutFlashDuration;
uniform float _BambooCutFlashHold;
uniform vec4 _BambooWind;          // direction x, z; strength; frequency
uniform vec4 _BambooWindGust;      // strength; frequency; phase per metre
uniform vec4 _BambooWobble;        // decay; frequency; droop; droop exponent
uniform vec4 _BambooStumpSink;     // delay; duration
uniform vec4 _BambooSway;          // amount; frequency; phase per metre; sideways share
uniform vec4 _BambooSwayDirection;
uniform vec4 _BambooGrow;          // duration; overshoot
uniform vec4 _BambooFlop;          // damping; frequency; curl
uniform vec4 _BambooFlopFall;      // time; jitter; kick; ease
uniform float _BambooFlopLag;

const float STANDING = 1e6;

struct Stalk
{
    vec3 foot;
    float yaw;
    vec2 lean;
    float radiusScale, heightScale, leafScale;
    float height;
    vec3 color;
    float age;
    vec4 cutPlane;
    float stumpHeight; // STANDING without a cut
    float sinceCut;
    float highlight;   // 0 to 1, and negative for a refusal
    bool isGolden, isWalkable, isFlopped;
    float flopYaw, flopRest;
    float grown;       // the share of its height that a regrowing stalk has reached
    vec2 wind, wobble, droop;
};

vec2 windBend(Stalk stalk)
{
    vec2 downwind = _BambooWind.xy;
    float t = _BambooTime, phase = stalk.yaw + dot(stalk.foot.xz, downwind) * _BambooWindGust.z;
    float wave = sin(_BambooWind.w * t + phase) * 0.5 + 0.5;
    float gust = _BambooWindGust.x * (sin(_BambooWindGust.y * t + 0.37 * phase) * 0.5 + 0.5);
    float flutter = 0.3 * sin(1.31 * _BambooWind.w * t + 1.7 * phase);
    vec2 wind = _BambooWind.z * ((wave + gust) * downwind + flutter * vec2(-downwind.y, downwind.x));

    vec2 swayward = _BambooSwayDirection.xy;
    float travel = _BambooSway.z * dot(swayward, stalk.foot.xz), turn = _BambooSway.y * t;
    vec2 sway = swayward * sin(turn - travel) + vec2(-swayward.y, swayward.x) * _BambooSway.w * sin(0.61 * turn - 0.73 * travel + 1.3);
    return stalk.heightScale * (wind + _BambooSway.x * sway);
}

// Shoots up fast, springs a little past its height and settles.
float regrowth(float started, float fromShare)
{
    float left = 1.0 - saturate((_BambooTime - started) / max(_BambooGrow.x, 1e-4));
    return mix(1.0, fromShare, left * left * ((_BambooGrow.y + 1.0) * left - _BambooGrow.y));
}

Stalk readStalk()
{
    int at = (int(_BambooInstanceOffset) + INSTANCE) * 7;
    vec4 place = texelFetch(_BambooInstances, at), shape = texelFetch(_BambooInstances, at + 1), look = texelFetch(_BambooInstances, at + 2);
    vec4 push = texelFetch(_BambooInstances, at + 4), extra = texelFetch(_BambooInstances, at + 5), growth = texelFetch(_BambooInstances, at + 6);

    Stalk stalk;
    stalk.foot = place.xyz;
    stalk.yaw = place.w;
    stalk.lean = shape.xy;
    stalk.grown = regrowth(growth.x, growth.y);
    stalk.radiusScale = shape.z;
    stalk.heightScale = shape.w * stalk.grown;
    stalk.leafScale = push.w;
    stalk.height = _BambooReferenceHeight * stalk.heightScale;
    stalk.color = look.rgb;
    stalk.age = look.a;
    stalk.cutPlane = texelFetch(_BambooInstances, at + 3);
    stalk.stumpHeight = stalk.cutPlane.y > 0.0 ? -stalk.cutPlane.w / stalk.cutPlane.y : STANDING;
    stalk.sinceCut = _BambooTime - extra.x;
    stalk.highlight = (extra.z > 0.0 ? saturate(1.0 - (_BambooTime - extra.y) / extra.z) : 0.0) * ((int(growth.z) & 4) != 0 ? -1.0 : 1.0);
    stalk.isGolden = (int(growth.z) & 1) != 0;
    stalk.isWalkable = (int(growth.z) & 2) != 0;
    stalk.isFlopped = growth.w != 0.0;
    stalk.flopYaw = growth.w - 4.0;
    stalk.flopRest = extra.w;

    float sincePush = max(0.0, _BambooTime - push.z);
    stalk.wind = windBend(stalk);
    stalk.wobble = push.xy * exp(-_BambooWobble.x * sincePush) * cos(_BambooWobble.y * sincePush);
    stalk.droop = vec2(sin(stalk.yaw), cos(stalk.yaw)) * stalk.heightScale * _BambooWobble.z;
    return stalk;
}

// The axis's offset at a weight of 0 for the foot and 1 for the tip.
vec3 bendAt(Stalk stalk, float weight)
{
    vec2 offset = (stalk.wind * weight + stalk.wobble) * weight + stalk.droop * pow(clamp(weight, 1e-4, 1.0), _BambooWobble.w);
    return vec3(offset.x, 0.0, offset.y);
}

// The unbent axis at a height, from the foot.
vec3 axisAt(Stalk stalk, float y) { return vec3(stalk.lean.x, 1.0, stalk.lean.y) * y; }

// Metres by which a walkable stump has gone into the ground.
float sunken(Stalk stalk)
{
    float share = smoothstep(0.0, 1.0, (stalk.sinceCut - _BambooStumpSink.x) / max(_BambooStumpSink.y, 1e-4));
    return stalk.isWalkable ? share * (stalk.stumpHeight + 0.5) : 0.0;
}

float flopAngle(Stalk stalk, float topLength)
{
    float rest = stalk.flopRest;
    float duration = max(sqrt(topLength) * _BambooFlopFall.x * (1.0 + (2.0 * fract(stalk.yaw * 7.31) - 1.0) * _BambooFlopFall.y), 1e-4);
    float elapsed = max(stalk.sinceCut - _BambooFlopLag, 0.0);
    float kick = min(_BambooFlopFall.z, rest / duration), fall = rest - min(duration * kick, rest);
    if (elapsed < duration) return elapsed * kick + pow(max(elapsed / duration, 1e-6), _BambooFlopFall.w) * fall;

    float since = elapsed - duration;
    return rest - abs(sin(_BambooFlop.y * since)) * (kick + _BambooFlopFall.w * fall / duration) / _BambooFlop.y * exp(-_BambooFlop.x * since);
}

vec3 tipOver(vec3 v, vec2 toward, float angle)
{
    float ahead = dot(v.xz, toward), s = sin(angle), c = cos(angle);
    vec2 shift = toward * (ahead * c + v.y * s - ahead);
    return vec3(v.x + shift.x, v.y * c - ahead * s, v.z + shift.y);
}

// Where an unbent point of the plant, which bends at the given weight, ends up in the world.
vec3 placeOnStalk(Stalk stalk, vec3 point, float weight, inout vec3 normal)
{
    vec3 bend = bendAt(stalk, weight);
#ifdef _FLOPS
    float aboveCut = weight * stalk.height - stalk.stumpHeight;
    if (stalk.isFlopped)
    {
        float topLength = max(stalk.height - stalk.stumpHeight, 0.0), angle = flopAngle(stalk, topLength);
        float stillness = saturate(angle * 5.0);
        if (aboveCut > 0.0)
        {
            float curled = angle * (1.0 + _BambooFlop.z * aboveCut / max(topLength, 1e-4));
            vec2 toward = vec2(sin(stalk.flopYaw), cos(stalk.flopYaw));
            vec3 hinge = axisAt(stalk, stalk.stumpHeight);
            point = hinge + tipOver(point - hinge, toward, curled);
            normal = tipOver(normal, toward, curled);

            // The top lets go of the wind over its first few degrees, rather than jumping straight.
            bend = mix(bend, bendAt(stalk, stalk.stumpHeight / stalk.height), stillness);
        }

        // Over the same degrees the stump, held by the top that lies on it, comes to stand still: the top rests where it was found to.
        bend *= 1.0 - stillness;
    }
#endif
    return stalk.foot + point + bend - vec3(0.0, sunken(stalk), 0.0);
}
