varying vec4 tint;
varying float height;

#ifdef VERTEX
uniform vec4 _TransformColor;

void main() {
    vec3 point = worldPosition();
    vec3 up = worldNormal();
    float edge = 1.0 - abs(dot(up, toEyeFrom(point)));
    vec3 paint = color.rgb * mix(vec3(1.0), baseColor.rgb, mask.r);
    vec3 hologram = mix(paint, vec3(0.75, 0.92, 1.0), 0.55) * (0.8 + 0.3 * dot(up, toSun)) + 0.3 * edge * edge;
    tint = vec4(hologram, 0.55 + 0.3 * edge) * _TransformColor;
    height = point.y;
    gl_Position = project(point);
}
#else
void main() {
    float alpha = tint.a * (0.92 + 0.08 * sin(height * 22.0 - time * 5.0));
    result = vec4(tint.rgb * alpha, alpha);
}
#endif
