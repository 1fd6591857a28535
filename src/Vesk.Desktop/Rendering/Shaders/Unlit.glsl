BETWEEN vec4 paint;

#ifdef TEXTURED
BETWEEN vec2 texel;
#endif

#ifdef VERTEX
uniform vec4 tint;
uniform vec4 emissionAndGloss;

void main()
{
    gl_Position = toClip * vec4(vec4(position, 1.0) * toWorld(), 1.0);
    paint = color * tint;
    paint.rgb = (paint.rgb + emissionAndGloss.rgb) * paint.a;
#ifdef TEXTURED
    texel = uv;
#endif
}
#else
uniform sampler2D picture;

void main()
{
    pixel = paint;
#ifdef TEXTURED
    pixel *= texture(picture, texel);
#endif
}
#endif
