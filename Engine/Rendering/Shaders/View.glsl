// What every shader knows about the view it is drawn in. The renderer puts this file before each of them.

layout(std140) uniform View
{
    mat4 _ViewProjection;
    mat4 _WorldToShadow;
    vec3 _CameraPosition;  float _Time;
    vec3 _CameraRight;     float _NearClip;
    vec3 _CameraUp;        float _FarClip;
    vec3 _CameraForward;   float _UnscaledTime;
    vec2 _HalfExtent;      vec2 _ScreenSize;         // half the view a metre ahead; pixels of the 3D picture
    vec3 _SunDirection;    float _ShadowStrength;    // toward the sun
    vec3 _SunColor;        float _ReflectionIntensity;
    vec3 _FogColor;        float _FogDensity;
    vec3 _FogGlow;         float _FogHeight;
    vec2 _MistClosing;     vec2 _ShadowFade;         // factor and offset from metres to 0..1
    vec3 _SkyLight;        float _ShadowTexel;
    vec3 _GroundLight;     float _ShadowNormalOffset;
    vec4 _Ambient[9];
};

struct Vertex
{
    vec3 position; // in the world
    vec3 normal;   // in the world
    vec3 local;    // the mesh's own position
    vec4 color;
    vec4 uv0;
    vec4 uv1;
    vec4 custom;   // free for vertex() to hand something on
};

// One file serves both stages, so each stage gets harmless stand-ins for what only the other has.
#ifdef VERTEX_STAGE
    #define discard
    #define dFdx(x) (x)
    #define dFdy(x) (x)
    #define fwidth(x) (x)
    #define PIXEL vec2(0.0)
    #define IS_FRONT true
    #define VERTEX_INDEX gl_VertexID
    #ifdef PLACED
        layout(location = 5) in int aInstance;
        #define INSTANCE aInstance
    #else
        #define INSTANCE gl_InstanceID
    #endif
#else
    #define PIXEL gl_FragCoord.xy
    #define IS_FRONT gl_FrontFacing
    #define VERTEX_INDEX 0
    #define INSTANCE 0
#endif

#define saturate(x) clamp(x, 0.0, 1.0)

const float PI = 3.14159265;
const float TAU = 6.2831853;

uniform mat4 uModel;

float luminance(vec3 color) { return dot(color, vec3(0.2126, 0.7152, 0.0722)); }

// From sRGB, to within half a percent.
vec3 toLinear(vec3 color) { return color * (color * (color * 0.305306 + 0.682171) + 0.012523); }

vec3 rotateBy(vec4 quaternion, vec3 v) { return v + 2.0 * cross(quaternion.xyz, cross(quaternion.xyz, v) + quaternion.w * v); }

// Turns about the vertical as a node's yaw does.
vec3 rotateYaw(vec3 v, float radians)
{
    float s = sin(radians), c = cos(radians);
    return vec3(c * v.x + s * v.z, v.y, c * v.z - s * v.x);
}

// 0 to 1, unrelated from one point to the next.
float random(vec2 point)
{
    vec3 p = fract(point.xyx * 0.1031);
    p += dot(p, p.yzx + 33.33);
    return fract((p.x + p.y) * p.z);
}

// 0 to 1, smooth, with a feature about every unit.
float valueNoise(vec2 point)
{
    vec2 cell = floor(point), t = fract(point);
    t *= t * (3.0 - 2.0 * t);
    return mix(mix(random(cell), random(cell + vec2(1, 0)), t.x), mix(random(cell + vec2(0, 1)), random(cell + 1.0), t.x), t.y);
}

// 0 to 1, spread evenly over neighbouring pixels.
float dither() { return fract(52.9829189 * fract(dot(PIXEL, vec2(0.06711056, 0.00583715)))); }

// The way from the eye through a point of the picture, one metre deep.
vec3 viewRay(vec2 uv)
{
    vec2 across = (uv * 2.0 - 1.0) * _HalfExtent;
    return _CameraForward + _CameraRight * across.x + _CameraUp * across.y;
}

#ifdef KIND_SCREEN
uniform sampler2D _SceneColor;
uniform sampler2D _SceneDepth;

vec3 sceneColor(vec2 uv) { return textureLod(_SceneColor, uv, 0.0).rgb; }

// Metres ahead of the camera; the overlay counts as lying on the near plane.
float sceneDepth(vec2 uv) { return _NearClip * _FarClip / (_FarClip - textureLod(_SceneDepth, uv, 0.0).r * (_FarClip - _NearClip)); }

vec3 scenePosition(vec2 uv) { return _CameraPosition + viewRay(uv) * sceneDepth(uv); }

bool isOverlay(vec2 uv) { return textureLod(_SceneDepth, uv, 0.0).r <= 0.02; }
#endif
