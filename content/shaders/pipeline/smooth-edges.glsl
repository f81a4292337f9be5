#shader "Hidden/SmoothEdges"
// Blurs along edges, never across them.
#include "include/screen.glsl"

#ifdef FRAGMENT
float lightAt(int x, int y) { return brightness(texelFetch(_MainTex, max(ivec2(gl_FragCoord.xy) + ivec2(x, y),
    0), 0).rgb); }

void main()
{
    vec2 along = vec2(lightAt(0, -1) - lightAt(0, 1), lightAt(1, 0) - lightAt(-1, 0));
    float contrast = length(along);
    along *= saturate(contrast * 10.0 - 0.4) * 0.55 / max(contrast, 1e-4) * _TargetSize.zw;
    result = (texture(_MainTex, UV + along) + texture(_MainTex, UV - along)) * 0.5;
}
#endif
