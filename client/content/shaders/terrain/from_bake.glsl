#include "ground.glsl"

varying vec2 atlasPoint;
varying vec2 cell;
varying vec4 shade; // in a shadow; w says how level the ground is
varying vec3 shadowPoint;

#ifdef VERTEX
void main() {
    vec3 point = worldPosition();
    vec3 up = worldNormal();
    atlasPoint = uv;
    cell = point.xz;
    shade = vec4(mix(shadeOn(up), vec3(1.0), hazeAt(point.y)), step(0.85, up.y) * step(-0.01, point.y));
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
    paint *= mix(shade.rgb, vec3(1.0), sunAt(shadowPoint));
#ifdef _GRID
    vec2 pixelsToLine = abs(fract(cell + 0.5) - 0.5) / fwidth(cell);
    paint = mix(paint, vec3(0.8, 0.95, 1.0), 0.38 * shade.w * clamp(1.2 - min(pixelsToLine.x, pixelsToLine.y), 0.0, 1.0));
#endif
    result = vec4(paint, 1.0);
}
#endif
