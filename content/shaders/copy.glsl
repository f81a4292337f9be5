#shader "Copy"
#include "include/screen.glsl"

#ifdef FRAGMENT
void main() { result = texture(_MainTex, UV); }
#endif
