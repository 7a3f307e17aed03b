#include "ground.glsl"

varying vec2 atlasPoint;
varying vec2 cell;
varying vec3 shade;
varying vec3 shadowPoint;
#ifdef _GRID
varying vec4 gridLine;
#endif

#ifdef VERTEX
void main() {
    vec3 point = worldPosition();
    vec3 up = worldNormal();
    atlasPoint = uv;
    cell = point.xz;
    shade = mix(shadeOn(up), vec3(1.0), hazeAt(point.y));
#ifdef _GRID
    // Dark on light ground and light on dark; none on cliffs.
    gridLine.rgb = groundColorAt(point.y).g > 0.5 ? vec3(0.05, 0.12, 0.25) : vec3(0.8, 0.95, 1.0);
    gridLine.a = 0.33 * step(0.85, up.y) * step(-0.01, point.y);
#endif
    shadowPoint = shadowPointOf(point, up);
    gl_Position = project(point);
}
#else
#ifdef _TEXTURE_ARRAY
uniform sampler2DArray _BaseMap;
uniform float _TextureIndex;
vec3 baked() { return texture(_BaseMap, vec3(atlasPoint, _TextureIndex)).rgb; }
#else
uniform sampler2D _BaseMap;
vec3 baked() { return texture(_BaseMap, atlasPoint).rgb; }
#endif

void main() {
    // Wide patches of warmer and cooler ground, which know nothing of tiles and so hide their repetition.
    vec3 clouds = texture(_Clouds, cell / 83.0).rgb - 0.5;
    vec3 paint = baked() * (1.0 + clouds.r * vec3(0.3, 0.2, 0.06) + clouds.b * 0.12);
    paint *= mix(shade, vec3(1.0), sunAt(shadowPoint));
#ifdef _GRID
    vec2 pixelsToLine = abs(fract(cell + 0.5) - 0.5) / fwidth(cell);
    paint = mix(paint, gridLine.rgb, gridLine.a * clamp(1.2 - min(pixelsToLine.x, pixelsToLine.y), 0.0, 1.0));
#endif
    result = vec4(paint, 1.0);
}
#endif
