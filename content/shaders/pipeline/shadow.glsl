#shader "Hidden/Shadow"

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 4) in vec3 inWelded;  // one normal for all the vertices at this place
uniform mat4 _ObjectToWorld;
uniform mat4 _WorldToMap;
uniform vec4 _ToLight;          // the way to the main light (w = 0), or where a lamp stands (w = 1)
uniform float _MapTexel;        // a texel's width: in the world for the main light, at unit distance for a lamp
uniform float _Fatter;          // 1 to draw the caster a texel fatter, 0 to draw it where it is

// A caster's faces that turn from the light are drawn again a texel fatter, so that a gap too narrow for the map to
// hold, such as between a child's arm and her side, lets no light through. Where a caster faces the light it barely
// moves, or it would shade itself.
// The vertices of a hard edge, one for each face, move together along their place's normal, or the faces would part
// and let light through the edge.
void main()
{
    vec3 world = (_ObjectToWorld * vec4(inPosition, 1.0)).xyz;
    vec3 outward = mat3(_ObjectToWorld) * inWelded;
    outward *= inversesqrt(max(dot(outward, outward), 1e-12));
    vec3 toLight = normalize(_ToLight.xyz - world * _ToLight.w);
    float turned = clamp(1.0 - dot(outward, toLight) * 4.0, 0.0, 1.0);
    float texel = _MapTexel * (_WorldToMap * vec4(world, 1.0)).w;
    gl_Position = _WorldToMap * vec4(world + outward * (texel * turned * _Fatter), 1.0);
}
#else
void main() { }
#endif
