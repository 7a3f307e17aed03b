varying vec4 tint;
varying vec2 texturePoint;

#ifdef VERTEX
void main() {
    tint = color * baseColor;
    tint.rgb *= tint.a;
    texturePoint = uv * textureRect.xy + textureRect.zw;
    gl_Position = project(worldPosition());
}
#else
uniform sampler2D _BaseMap;

void main() { result = texture(_BaseMap, texturePoint) * tint; }
#endif
