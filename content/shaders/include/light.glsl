// Light that every surface gets. Targets hold the square root of light, so colours are squared on the way in.
uniform vec3 _MainLightColor;
uniform vec3 _ToMainLight;
uniform vec3 _AmbientAbove;
uniform vec3 _AmbientBelow;
uniform float _Brightest;

vec3 ambientLight(vec3 normal)
{
    // The sideways term tells apart walls that meet in a corner.
    return mix(_AmbientBelow, _AmbientAbove, normal.y * 0.5 + 0.5) * (1.0 - 0.14 * abs(normal.x));
}

float diffuse(vec3 normal, vec3 toLight) { return clamp(dot(normal, toLight) * 0.85 + 0.15, 0.0, 1.0); }

float highlight(vec3 normal, vec3 toLight, vec3 toEye)
{
    float facing = max(dot(normal, normalize(toLight + toEye)), 0.0);
    facing *= facing; facing *= facing; facing *= facing; facing *= facing;
    return facing * facing * 1.5;
}

// Leaves the darker colours alone and eases the bright ones into white.
// Easing each channel by itself would turn lamplit yellow green, so half of the easing keeps the hue.
vec3 develop(vec3 light)
{
    vec3 over = max(light - 0.6, 0.0);
    vec3 eased = light - over + 0.4 * over / (0.4 + over);
    float kept = max(eased.r, max(eased.g, eased.b)) / max(max(light.r, 1e-4), max(light.g, light.b));
    return sqrt(mix(eased, light * kept, 0.5));
}
