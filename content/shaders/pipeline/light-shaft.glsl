#shader "Hidden/LightShaft"
// The skin of a beam, brightest where the eye looks through the most of it.
#include "include/mesh.glsl"

VARYING vec3 vColor;
VARYING vec2 vShape;            // share of the length, how squarely the skin faces the eye

#ifdef VERTEX
void main()
{
    gl_Position = _WorldToClip * vec4(inPosition, 1.0);
    vColor = inColor.rgb;
    vShape = vec2(inUv.x, dot(normalize(inNormal), normalize(CAMERA_POSITION - inPosition)));
}
#else
void main()
{
    float left = 1.0 - vShape.x;
    result = vec4(vColor * vShape.y * vShape.y * left * sqrt(max(left, 0.0)) * saturate(vShape.x * 12.0), 0.0);
}
#endif
