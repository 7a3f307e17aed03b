#include "ground.glsl"

varying vec2 cell;
varying vec3 shadowPoint;
#ifdef _RIM
varying vec2 fromMiddle; // -1 to 1 across the plane
#endif

#ifdef VERTEX
void main() {
    vec3 point = worldPosition();
    cell = point.xz;
#ifdef _RIM
    fromMiddle = uv * 2.0 - 1.0;
#endif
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
    paint = mix(paint, vec3(0.22, 0.47, 0.6), 0.55 * smoothstep(0.58, 0.64, floe));
    paint = mix(paint, vec3(0.42, 0.62, 0.76), smoothstep(0.637, 0.641, floe));
    paint = mix(paint, vec3(0.52, 0.64, 0.75) + 0.18 * far.b, smoothstep(0.648, 0.654, floe));
#elif defined(_LAVA)
    // A dark crust adrift, with the melt showing in its rifts.
    vec3 flow = clouds(43.0, vec2(0.12, 0.08));
    vec3 swell = clouds(71.0, vec2(-0.2, 0.12));
    float melt = 0.055 + 0.2 * (swell.g - 0.5) - abs(flow.b * 0.6 + flow.g * 0.4 - 0.5);
    vec3 paint = mix(vec3(0.23, 0.1, 0.1) * (0.7 + 0.6 * swell.b), vec3(0.55, 0.15, 0.07), smoothstep(-0.05, 0.0, melt));
    paint = mix(paint, _Haze.rgb, smoothstep(-0.004, 0.004, melt));
    paint = mix(paint, vec3(0.98, 0.62, 0.16), smoothstep(0.02, 0.09, melt));
#elif defined(_STONE)
    float billow = clouds(59.0, vec2(0.35, 0.1)).g * 0.6 + clouds(37.0, vec2(0.15, -0.2)).g * 0.4;
    vec3 paint = _Haze.rgb * (1.0 + 0.75 * (billow - 0.48));
#elif defined(_SAND)
    // A dry river winds between terraces.
    vec3 land = clouds(96.0, vec2(0.0));
    float rise = abs(land.g - 0.5) * 14.0 + land.b * 0.5;
    float terrace = floor(rise) + smoothstep(0.85, 1.0, fract(rise));
    float shadowed = smoothstep(0.55, 0.9, fract(rise)) * step(fract(rise), 0.93);
    vec3 paint = _Haze.rgb * (0.85 + terrace * vec3(0.12, 0.11, 0.05) - 0.08 * shadowed);
    paint *= mix(0.85, 1.0, sunAt(shadowPoint));
#else
    // Girders and lamps of the works far below.
    vec3 glow = clouds(67.0, vec2(0.2, 0.1));
    vec2 toGirder = abs(fract(cell / 4.0) - 0.5);
    vec3 paint = _Haze.rgb * (0.6 + 1.1 * glow.g) * (1.0 + 0.55 * smoothstep(0.05, 0.03, min(toGirder.x, toGirder.y)));
    paint += vec3(0.1, 0.45, 0.7) * smoothstep(0.05, 0.01, length(toGirder)) * smoothstep(0.45, 0.7, glow.b);
#endif
#ifdef _RIM
    // A round rim, however the map is turned; it stays clear of the map's corners.
    float alpha = 1.0 - smoothstep(0.75, 1.0, length(fromMiddle));
    result = vec4(paint * alpha, alpha);
#else
    result = vec4(paint, 1.0);
#endif
}
#endif
