#shader "Broken"
#include "include/mesh.glsl"

void main() { undeclared = 1.0; }
