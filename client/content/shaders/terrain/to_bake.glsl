// Draws a tile unwrapped into its texture square, with all its detail and light.
#include "ground.glsl"

varying vec3 place; // within the turned tile: x and z from 0 to 8
varying vec2 unturned;
varying vec3 facing;
varying vec3 facetColor;
varying vec2 covering; // how bare the facet is, and what it is made of
flat varying float turn;

#ifdef VERTEX
const float UV_SPAN = 511.0 / 512.0;

void main() {
    // Stretched so that the middles of the outermost pixels lie on the tile's edge.
    place = mat3(placement) * (position / vec3(UV_SPAN, 1.0, UV_SPAN)) + vec3(4.0, 0.0, 4.0);
    unturned = position.xz;
    facing = worldNormal();
    facetColor = color.rgb;
    covering = mask.rg;
    turn = round(placement[0].x + 2.0 * placement[0].z) + 2.0;
    gl_Position = vec4((uv - 0.5) * 2.0 / UV_SPAN, -position.y / 8.0, 1.0);
}
#else
#include "patterns.glsl"
#include "surfaces.glsl"

uniform float _Tier;

Surface rockAt(float height, vec3 up, Grain grain) {
    float steepness = 1.0 - smoothstep(0.55, 0.9, up.y);
#ifdef _STEEL
    float along = abs(up.x) > abs(up.z) ? place.z : place.x;
    float rib = above(0.38, abs(fract(along) - 0.5), 0.03);
    vec3 wall = facetColor * (1.0 - 0.22 * rib * steepness);
    // Warning stripes along the brink, and a strip of light below it.
    float brink = step(0.1, covering.y);
    vec3 stripes = mix(vec3(0.2, 0.21, 0.26), vec3(0.66, 0.54, 0.24), above(0.0, sin((place.x + place.z * 0.999) * 6.2832), 0.3));
    float strip = steepness * (1.0 - above(0.05, abs(mod(height, 2.0) - 1.55), 0.03)) * (1.0 - rib) * step(-1.0, height);
    return Surface(mix(wall, stripes, brink * 0.85), 0.0, vec3(0.1, 0.5, 0.7) * strip);
#else
    float strata = sin(height * 7.0 + grain.wide * 1.5) + 0.6 * sin(height * 17.0 + grain.middle);
    vec3 paint = facetColor * (1.0 + 0.045 * strata * steepness + 0.03 * grain.fine + 0.015 * grain.dust);
#if defined(_ICE)
    paint = mix(paint, _Plateau.rgb * 1.03, above(0.84, up.y + 0.05 * grain.fine, 0.03));
#elif defined(_GRASS)
    paint = mix(paint, groundColorAt(height) * 0.95, 0.8 * above(1.0, up.y + 0.3 * grain.middle + 0.1 * grain.fine, 0.04));
#elif defined(_SAND)
    paint *= 1.0 + vec3(0.05, 0.1, 0.11) * sin(height * 3.3 + grain.wide * 0.6) * steepness;
#endif
    return Surface(paint, 0.012 * grain.fine, vec3(0.0));
#endif
}

// Courses of paving stones across the ramp.
Surface pavingAt(Grain grain) {
    float course = floor(unturned.y * 2.0);
    vec2 stone = vec2(unturned.x / 1.5 + course * 0.5, unturned.y * 2.0);
    vec2 inside = (0.5 - abs(fract(stone) - 0.5)) * vec2(1.5, 0.5);
    float joint = 1.0 - smoothstep(0.01, 0.05, min(inside.x, inside.y));
    vec3 paint = facetColor * (0.95 + 0.1 * hash(floor(stone), variant).x + 0.02 * grain.dust) * (1.0 - 0.2 * joint);
    return Surface(paint, -0.008 * joint, vec3(0.0));
}

Surface mixed(Surface a, Surface b, float share) {
    return Surface(mix(a.paint, b.paint, share), mix(a.relief, b.relief, share), mix(a.glow, b.glow, share));
}

// The normal, tilted by the relief's slope.
vec3 bumped(vec3 up, float relief) {
    vec2 slope = dFdx(relief) * dFdx(place.xz) + dFdy(relief) * dFdy(place.xz);
    slope /= dot(dFdx(place.xz), dFdx(place.xz));
    return normalize(up - vec3(slope.x, 0.0, slope.y) * up.y);
}

void main() {
    variant = 13.0 + 37.0 * _Tier + 151.0 * turn;
    vec2 point = place.xz;
    float height = place.y;
    vec3 up = normalize(facing);
    Grain grain;
    grain.wide = waves(point, 3.0, 1.0);
    grain.middle = waves(point, 7.0, 2.0);
    grain.fine = waves(point, 20.0, 3.0);
    grain.dust = waves(point, 56.0, 4.0);
    grain.slab = slabAt(point + 0.035 * vec2(grain.fine, grain.middle * 2.0), SLABS);

    Surface surface = groundAt(point, groundColorAt(height), smoothstep(0.4, 1.6, height), grain);
    // The ground darkens toward a cliff, then frays out over the rock.
    surface.paint *= 1.0 - 0.25 * covering.x * step(height, 1.0) * step(0.0, height);
    float bare = covering.x;
#ifndef _STEEL
    bare += (0.2 * grain.middle + 0.14 * grain.fine) * (1.0 - bare);
#endif
    Surface facet = rockAt(height, up, grain);
    if (covering.y > 0.75)
        facet = pavingAt(grain);
    else if (covering.y > 0.4)
        facet = Surface(facetColor * (1.0 + 0.02 * grain.fine), 0.0, vec3(0.0));
    surface = mixed(surface, facet, above(0.45, bare, 0.04));

    vec3 normal = bumped(up, surface.relief);
    float glint = 0.05 * pow(max(dot(normal, normalize(toSun + eye.xyz)), 0.0), 12.0);
    vec3 paint = surface.paint * daylightOn(normal) + glint + surface.glow;
    paint = mix(paint, _Haze.rgb, hazeAt(height));
#if defined(_GRASS) || defined(_ICE)
    float waterline = height - _HazeHeights.x;
    paint =
        mix(paint, vec3(0.7, 0.85, 0.9), 0.7 * step(-0.1, waterline) * (1.0 - above(0.2 + 0.08 * grain.middle, waterline, 0.05)));
#endif
    result = vec4(paint, 1.0);
}
#endif
