#shader "Hidden/LightShaft"
// The skin of a beam, brightest where the eye looks through the most of it.
#include "include/mesh.glsl"

VARYING vec3 vColor;
VARYING vec3 vShape;            // share of the length, how squarely the skin faces the eye, height above the floor

#ifdef VERTEX
void main()
{
    gl_Position = _WorldToClip * vec4(inPosition, 1.0);
    vColor = inColor.rgb;
    vShape = vec3(inUv.x, dot(normalize(inNormal), normalize(CAMERA_POSITION - inPosition)),
        inPosition.y - _StoreyHeights.x - 1.0);
}
#else
void main()
{
    float left = 1.0 - vShape.x;
    result = vec4(vColor * vShape.y * vShape.y * smoothstep(0.0, 0.7,
        left) * saturate(vShape.x * 12.0) * smoothstep(0.0, 0.6, vShape.z), 0.0);
}
#endif
