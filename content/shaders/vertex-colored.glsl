#shader "VertexColored"
#shader "Hidden/DebugLines" IN_WORLD
// Unlit vertices, placed in the target's own coordinates or in the world.
#include "include/mesh.glsl"

VARYING vec4 vColor;

#ifdef VERTEX
void main()
{
#ifdef IN_WORLD
    gl_Position = _WorldToClip * vec4(inPosition, 1.0);
    vColor = vec4(inColor.rgb, 0.0);
#else
    gl_Position = vec4(inPosition.xy * 2.0 - 1.0, 0.0, 1.0);
    vColor = inColor;
#endif
}
#else
void main() { result = vColor; }
#endif
