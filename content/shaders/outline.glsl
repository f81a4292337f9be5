#shader "Outline"
// A mesh in one flat colour.
// ABOVE_FLOOR leaves out what lies below the floor of the storey in view: that floor hides it, as it would hide the
// feet of a child who climbs down through it, and no flat shape of her shows through.
#include "include/mesh.glsl"

#ifdef ABOVE_FLOOR
VARYING float vHeight;
#endif

#ifdef VERTEX
uniform vec2 _Swell;            // pixels wider on a screen 1080 high, metres nearer to the camera

void main()
{
    vec3 world = (_ObjectToWorld * vec4(inPosition, 1.0)).xyz;
#ifdef ABOVE_FLOOR
    vHeight = world.y;
#endif
    world += normalize(CAMERA_POSITION - world) * _Swell.y;
    gl_Position = _WorldToClip * vec4(world, 1.0);
    vec4 along = _WorldToClip * vec4(mat3(_ObjectToWorld) * inNormal, 0.0);
    vec2 outward = (along.xy - gl_Position.xy * along.w / gl_Position.w) * _TargetSize.xy;
    outward /= max(length(outward), 1e-4);
    gl_Position.xy += outward * _TargetSize.zw * (_Swell.x * _TargetSize.y / 540.0) * gl_Position.w;
}
#else
uniform vec4 _BaseColor;

void main()
{
#ifdef ABOVE_FLOOR
    // The heights in view begin a metre below the floor.
    if (vHeight < _StoreyHeights.x + 1.0)
        discard;
#endif
    result = vec4(_BaseColor.rgb, 1.0) * _BaseColor.a;
}
#endif
