#include "ground.glsl"

varying vec2 cell;
varying vec3 shadowPoint;

#ifdef VERTEX
void main() {
    vec3 point = worldPosition();
    cell = point.xz;
    shadowPoint = shadowPointOf(point, vec3(0.0, 1.0, 0.0));
    gl_Position = project(point);
}
#else
vec3 clouds(float cellsAcross, vec2 drift) { return texture(_Clouds, (cell + drift * time) / cellsAcross).rgb; }

// 1 along the line where the value is one half.
float vein(float value, float width) { return 1.0 - smoothstep(0.0, width, abs(value - 0.5)); }

vec3 water(vec3 near, vec3 far) {
    vec3 paint = _Haze.rgb * (0.8 + 0.2 * far.r + 0.2 * near.g);
    paint += vec3(0.1, 0.15, 0.15) * vein((near.b + far.b) * 0.5, 0.035) * smoothstep(0.35, 0.7, far.g);
    return paint * mix(vec3(0.7, 0.76, 0.84), vec3(1.0), sunAt(shadowPoint));
}

void main() {
#if defined(_GRASS)
    vec3 paint = water(clouds(31.0, vec2(0.25, 0.1)), clouds(47.0, vec2(-0.15, 0.2)));
#elif defined(_ICE)
    vec3 far = clouds(53.0, vec2(0.08, 0.05));
    vec3 paint = water(clouds(31.0, vec2(-0.2, 0.15)), far);
    float floe = far.b * 0.6 + far.g * 0.4;
    paint = mix(paint, vec3(0.25, 0.5, 0.64), 0.5 * smoothstep(0.56, 0.63, floe));
    paint = mix(paint, vec3(0.6, 0.73, 0.84), smoothstep(0.625, 0.635, floe));
#elif defined(_LAVA)
    vec3 flow = clouds(41.0, vec2(0.12, 0.08));
    vec3 swirl = clouds(29.0, vec2(-0.1, 0.06));
    float crust = flow.b * 0.7 + swirl.g * 0.3;
    vec3 paint = mix(_Haze.rgb, vec3(1.0, 0.68, 0.16), smoothstep(0.5, 0.28, crust) * (0.5 + swirl.b * 0.7));
    paint = mix(paint, vec3(0.5, 0.12, 0.07), smoothstep(0.48, 0.55, crust));
    paint = mix(paint, vec3(0.24, 0.1, 0.1), smoothstep(0.55, 0.58, crust));
#elif defined(_STONE)
    float billow = clouds(59.0, vec2(0.35, 0.1)).g * 0.6 + clouds(37.0, vec2(0.15, -0.2)).g * 0.4;
    vec3 paint = _Haze.rgb * (0.9 + 0.9 * (billow - 0.42));
#elif defined(_SAND)
    // A dry river winds between terraces.
    vec3 land = clouds(96.0, vec2(0.0));
    float rise = abs(land.g - 0.5) * 14.0 + land.b * 0.5;
    float terrace = floor(rise) + smoothstep(0.85, 1.0, fract(rise));
    vec3 paint = _Haze.rgb * (0.82 + terrace * vec3(0.15, 0.12, 0.05) - 0.1 * smoothstep(0.55, 0.9, fract(rise)) * step(fract(rise), 0.93));
    paint *= mix(0.85, 1.0, sunAt(shadowPoint));
#else
    // Girders and lamps of the works far below.
    vec3 glow = clouds(67.0, vec2(0.2, 0.1));
    vec2 toGirder = abs(fract(cell / 4.0) - 0.5);
    vec3 paint = _Haze.rgb * (0.6 + 1.1 * glow.g) * (1.0 + 0.55 * smoothstep(0.05, 0.03, min(toGirder.x, toGirder.y)));
    paint += vec3(0.1, 0.45, 0.7) * smoothstep(0.05, 0.01, length(toGirder)) * smoothstep(0.45, 0.7, glow.b);
#endif
    result = vec4(paint, 1.0);
}
#endif
