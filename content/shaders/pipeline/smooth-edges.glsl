#shader "Hidden/SmoothEdges"
// Blurs along edges, never across them.
#include "include/screen.glsl"

#ifdef FRAGMENT
float lightAt(int x, int y)
{
    // What a fetch beyond the edge gives is up to the driver.
    vec2 pixel = clamp(gl_FragCoord.xy + vec2(x, y), vec2(0.5), _TargetSize.xy - 0.5);
    return brightness(texelFetch(_MainTex, ivec2(pixel), 0).rgb);
}

void main()
{
    vec2 along = vec2(lightAt(0, -1) - lightAt(0, 1), lightAt(1, 0) - lightAt(-1, 0));
    float contrast = length(along);
    along *= saturate(contrast * 10.0 - 0.4) * 0.55 / max(contrast, 1e-4) * _TargetSize.zw;
    result = (texture(_MainTex, UV + along) + texture(_MainTex, UV - along)) * 0.5;
}
#endif
