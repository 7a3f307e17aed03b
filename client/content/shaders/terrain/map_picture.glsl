#include "ground.glsl"

varying vec3 paint;
varying vec3 place;

#ifdef VERTEX
uniform float _Brightness;

// The map lies in the picture's plane; this stands it back on the ground.
vec3 onGround(vec3 v) { return vec3(v.x, -v.z, v.y); }

void main() {
    vec3 point = worldPosition();
    paint = mix(groundColorAt(position.y), color.rgb, mask.r) * daylightOn(onGround(worldNormal())) * pow(_Brightness, 0.3);
    place = onGround(point);
    gl_Position = project(point);
}
#else
void main() {
    vec3 clouds = texture(_Clouds, place.xz / 90.0).rgb - 0.5;
    vec3 depths = _Haze.rgb * (0.62 + 0.2 * clouds.g);
    result = vec4(mix(paint * (1.0 + 0.14 * clouds.b), depths, hazeAt(place.y)), 1.0);
}
#endif
