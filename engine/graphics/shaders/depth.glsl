#ifdef VERTEX
void main() { gl_Position = project(worldPosition()); }
#else
void main() { }
#endif
