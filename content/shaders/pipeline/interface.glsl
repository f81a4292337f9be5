#shader "Hidden/Interface"
// Tiles of the painted interface, whose first row is the top one.
#include "include/mesh.glsl"

#ifdef VERTEX
void main() { gl_Position = vec4(inUv.x * 2.0 - 1.0, 1.0 - inUv.y * 2.0, 0.0, 1.0); }
#else
uniform sampler2D _MainTex;

void main() { result = texture(_MainTex, vec2(UV.x, 1.0 - UV.y)); }
#endif
