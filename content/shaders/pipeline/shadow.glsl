#shader "Hidden/Shadow"

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
uniform mat4 _ObjectToClip;

void main() { gl_Position = _ObjectToClip * vec4(inPosition, 1.0); }
#else
void main() { }
#endif
