#include "ground.glsl"

varying vec3 paint;
varying vec3 shade;
varying vec3 local;
varying vec3 shadowPoint;

#ifdef VERTEX
void main() {
    vec3 point = worldPosition();
    vec3 up = worldNormal();
    paint = mix(groundColorAt(position.y), color.rgb, mask.r) * daylightOn(up);
    shade = shadeOn(up);
    local = position;
    shadowPoint = shadowPointOf(point, up);
    gl_Position = project(point);
}
#else
void main() {
    // The mottling dies away toward the tile's edge, where it would not match the neighbour's.
    vec2 inside = clamp(4.0 - abs(local.xz), 0.0, 1.0);
    float mottle = 1.0 + 0.22 * inside.x * inside.y * (texture(_Clouds, local.xz / 14.0).g - 0.5);
    result = vec4(mix(paint * mottle * mix(shade, vec3(1.0), sunAt(shadowPoint)), _Haze.rgb, hazeAt(local.y)), 1.0);
}
#endif
