#shader "Broken"
#include "include/mesh.glsl"
#ifdef NEVER
#include "include/noise.glsl"
#endif

void main() { undeclared = 1.0; }
