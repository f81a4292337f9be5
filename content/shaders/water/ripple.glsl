#shader "Water/Ripple"
// One damped step of the wave equation.
#include "include/screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _PreviousRenderTexture;
uniform sampler2D _CurrentRenderTexture;
uniform float _AttenuationFactor;

float heightAt(int x, int y)
{
    ivec2 pixel = clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), ivec2(_TargetSize.xy) - 1);
    return texelFetch(_CurrentRenderTexture, pixel, 0).r;
}

void main()
{
    float around = heightAt(1, 0) + heightAt(-1, 0) + heightAt(0, 1) + heightAt(0, -1);
    result = vec4((around * 0.5 - FETCH(_PreviousRenderTexture).r) * _AttenuationFactor);
}
#endif
