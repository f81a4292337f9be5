#shader "Water/Hit"
// Presses a dent into the water's height.
#include "include/screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _SourceTexture;
uniform vec3 _HitWaterPosition; // u, v, radius

void main()
{
    float dent = 1.0 - smoothstep(0.0, _HitWaterPosition.z, distance(UV, _HitWaterPosition.xy));
    result = vec4(FETCH(_SourceTexture).r - dent * 0.5);
}
#endif
