// Put before every shader. Each file holds both stages, told apart by VERTEX.

#ifdef VERTEX
#define BETWEEN out

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in float openness;

uniform mat4 toClip;

#ifdef SKINNED
layout(location = 5) in uvec2 bonePair;
layout(location = 6) in float boneBlend;

uniform mat3x4 bones[MAX_BONES];

mat3x4 toWorld() { return bones[bonePair.x] * (1.0 - boneBlend) + bones[bonePair.y] * boneBlend; }
#else
uniform mat3x4 bones[1];

mat3x4 toWorld() { return bones[0]; }
#endif

#else
#define BETWEEN in

out vec4 pixel;
#endif
