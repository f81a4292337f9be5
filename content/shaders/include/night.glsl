// Colours as eyes see them at night: drained, and with the darkest lifted so that furniture can be made out.
vec3 nightVision(vec3 color, float saturation)
{
    float grey = brightness(color);
    return max(vec3(grey * 0.85 + 0.13 * saturate(grey * 5.0)) + (color - grey) * saturation, 0.0);
}
