varying vec2 fogPoint;

#ifdef VERTEX
void main() {
    fogPoint = uv;
    gl_Position = project(worldPosition());
}
#else
uniform sampler2D _BaseMap;

// Dusk blue, not black: the unseen land stays pleasant to look at.
void main() { result = vec4(0.03, 0.05, 0.14, 1.0) * texture(_BaseMap, fogPoint).a; }
#endif
