// For a pass that covers its whole target.
#include "include/view.glsl"

#ifdef VERTEX
void main() { gl_Position = vec4(quadCorner() * 2.0 - 1.0, 0.0, 1.0); }
#else
uniform sampler2D _MainTex;
out vec4 result;
#endif
