// The camera, and the way from a pixel back to the world.
uniform mat4 _WorldToClip;
uniform mat4 _CameraToWorld;
uniform vec4 _ViewRay;          // from the target's coordinates to the ray's slope: scale, offset
uniform vec4 _Viewport;         // the camera's part of the target: centre, size
uniform vec4 _TargetSize;       // width, height and their inverses
uniform vec2 _DepthToDistance;
uniform vec2 _StoreyHeights;    // the heights between which the camera draws
uniform float _Time;
uniform sampler2D _CameraDepth;
uniform sampler2D _CameraNormals;

#define CAMERA_POSITION _CameraToWorld[3].xyz

float saturate(float x) { return clamp(x, 0.0, 1.0); }
float brightness(vec3 color) { return dot(color, vec3(0.3, 0.55, 0.15)); }
float distanceOf(float depth) { return 1.0 / (depth * _DepthToDistance.x + _DepthToDistance.y); }
vec3 cameraRay(vec2 uv) { return vec3(uv * _ViewRay.xy + _ViewRay.zw, 1.0); }
vec3 worldAt(vec2 uv, float depth) { return (_CameraToWorld * vec4(cameraRay(uv) * distanceOf(depth), 1.0)).xyz; }

#ifdef VERTEX
vec2 quadCorner() { return vec2(gl_VertexID & 1, gl_VertexID >> 1); }
#else
#define UV (gl_FragCoord.xy * _TargetSize.zw)
#define FETCH(sampler) texelFetch(sampler, ivec2(gl_FragCoord.xy), 0)
#endif
