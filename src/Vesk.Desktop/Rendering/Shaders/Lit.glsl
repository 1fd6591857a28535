// Light is added up in linear space. Squaring and its root stand in for the sRGB curve: a software renderer
// pays dearly for pow(), and a colour in full light still comes out as it was authored.
// HIGH lights every pixel. Otherwise the vertices are lit, and a pixel only chooses between light and shade.

#if defined(HIGH) != defined(VERTEX)
uniform vec3 eye;
uniform vec3 sky;
uniform vec3 ground;
uniform vec3 key;
uniform vec3 toKey;
uniform float fill;
uniform vec4 emissionAndGloss;

// Leaves everything below the knee alone and bends the rest towards white.
vec3 display(vec3 light)
{
    const float knee = 0.72;
    vec3 over = max(light - knee, 0.0);
    return sqrt(min(light, knee) + over / (1.0 + over / (1.14 - knee)));
}

// The light that leaves a surface: without the key, and from the key alone.
void illuminate(vec3 at, vec3 facing, vec3 paint, float open, out vec3 ambient, out vec3 direct)
{
    vec3 toEye = normalize(eye - at);
#ifdef TWO_SIDED
    facing = faceforward(facing, -toEye, facing);
#endif
    vec3 albedo = paint * paint;
    vec3 around = mix(ground, sky, facing.y * 0.5 + 0.5) + fill * max(dot(facing, toEye), 0.0);
    ambient = albedo * around * open + emissionAndGloss.rgb * emissionAndGloss.rgb;

    float gloss = emissionAndGloss.a;
    float mirrored = max(dot(facing, normalize(toEye + toKey)), 0.0);
    float sharpness = 12.0 + 110.0 * gloss * gloss;
    float glint = mirrored / (sharpness - sharpness * mirrored + mirrored);
    direct = key * max(dot(facing, toKey), 0.0) * (albedo * (0.5 + 0.5 * open) + 1.4 * gloss * glint * glint);
}
#endif

BETWEEN vec3 inShadowMap;

#ifdef HIGH
BETWEEN vec4 placeAndOpenness;
BETWEEN vec3 worldNormal;
BETWEEN vec4 surface;
#else
BETWEEN vec4 inShade;
BETWEEN vec3 keyAdds;
#endif

#ifdef TEXTURED
BETWEEN vec2 texel;
#endif

#ifdef VERTEX
uniform mat4 toShadowMap;
uniform float shadowOffset;
uniform vec4 tint;

void main()
{
    mat3x4 world = toWorld();
    vec3 at = vec4(position, 1.0) * world;
    vec3 facing = normalize(vec4(normal, 0.0) * world);
    vec4 paint = color * tint;
    gl_Position = toClip * vec4(at, 1.0);
    inShadowMap = (toShadowMap * vec4(at + facing * shadowOffset, 1.0)).xyz;
#ifdef TEXTURED
    texel = uv;
#endif
#ifdef HIGH
    placeAndOpenness = vec4(at, openness);
    worldNormal = facing;
    surface = paint;
#else
    vec3 ambient, direct;
    illuminate(at, facing, paint.rgb, openness, ambient, direct);
    inShade = vec4(display(ambient) * paint.a, paint.a);
    keyAdds = display(ambient + direct) * paint.a - inShade.rgb;
#endif
}
#else
uniform sampler2D picture;
uniform sampler2DShadow shadowMap;

#ifdef HIGH
float keyReaches()
{
    vec2 spacing = 1.5 / vec2(textureSize(shadowMap, 0));
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += texture(shadowMap, inShadowMap + vec3(vec2(x, y) * spacing, 0.0));
    return sum / 9.0;
}

void main()
{
    vec4 paint = surface;
#ifdef TEXTURED
    vec4 printed = texture(picture, texel);
    paint *= vec4(printed.rgb / max(printed.a, 0.004), printed.a);
#endif
    vec3 ambient, direct;
    illuminate(placeAndOpenness.xyz, normalize(worldNormal), paint.rgb, placeAndOpenness.w, ambient, direct);
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(display(ambient + direct * keyReaches()) + dither / 255.0, 1.0) * paint.a;
}
#else
void main()
{
    pixel = vec4(inShade.rgb + keyAdds * texture(shadowMap, inShadowMap), inShade.a);
#ifdef TEXTURED
    pixel *= texture(picture, texel);
#endif
}
#endif
#endif
