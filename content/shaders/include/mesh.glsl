// For a pass that draws vertices.
#include "include/view.glsl"

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec4 inColor;
uniform mat4 _ObjectToWorld;
#else
layout(location = 0) out vec4 result;
#endif
