#shader "Outline"
// A mesh in one flat colour.
#include "include/mesh.glsl"

VARYING float vHeight;

#ifdef VERTEX
uniform vec2 _Swell;            // pixels wider on a screen 1080 high, metres nearer to the camera

void main()
{
    vec3 world = (_ObjectToWorld * vec4(inPosition, 1.0)).xyz;
    vHeight = world.y;
    world += normalize(CAMERA_POSITION - world) * _Swell.y;
    gl_Position = _WorldToClip * vec4(world, 1.0);
    vec4 along = _WorldToClip * vec4(mat3(_ObjectToWorld) * inNormal, 0.0);
    vec2 outward = (along.xy - gl_Position.xy * along.w / gl_Position.w) * _TargetSize.xy;
    outward /= max(length(outward), 1e-4);
    gl_Position.xy += outward * _TargetSize.zw * (_Swell.x * _TargetSize.y / 540.0) * gl_Position.w;
}
#else
uniform vec4 _BaseColor;
uniform float _AboveFloor;      // 1 to leave out what lies below the floor of the storey in view

// The floor hides what is below it, as it hides the feet of a child who climbs down through it, so no flat shape of
// her shows through. One program does both, so that none is compiled the first time a child walks behind a wall.
void main()
{
    // The heights in view begin a metre below the floor.
    if (_AboveFloor > 0.5 && vHeight < _StoreyHeights.x + 1.0)
        discard;
    result = vec4(_BaseColor.rgb, 1.0) * _BaseColor.a;
}
#endif
