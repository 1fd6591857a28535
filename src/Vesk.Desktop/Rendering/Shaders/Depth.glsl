#ifdef VERTEX
void main() { gl_Position = toClip * vec4(vec4(position, 1.0) * toWorld(), 1.0); }
#else
void main() { }
#endif
