// The surface of each terrain's ground.

struct Surface {
    vec3 paint;
    float relief; // in cells; only its slope matters
    vec3 glow;
};

// What every surface is made from: ever finer noise, and the slabs.
struct Grain {
    float wide;
    float middle;
    float fine;
    float dust;
    Slab slab;
};

void addPebbles(inout Surface surface, vec2 point, float count, float share, vec3 paint) {
    Speck pebble = speckAt(point, count, share, 11.0);
    vec2 stretch = vec2(0.85 + 0.4 * pebble.own.y, 1.25 - 0.4 * pebble.own.y);
    surface.paint *= 1.0 - 0.25 * above(0.0, 1.0 - length(pebble.offset * stretch + toSun.xz * 0.7), 0.3);
    vec3 lit = paint * (0.85 + 0.3 * pebble.own.z) * (1.0 + 0.3 * dot(pebble.offset, toSun.xz));
    surface.paint = mix(surface.paint, lit, above(0.0, 1.0 - length(pebble.offset * stretch), 0.15));
}

#if defined(_GRASS)
const float SLABS = 9.0;

Surface groundAt(vec2 point, vec3 base, float high, Grain grain) {
    float lush = grain.wide * 0.6 + grain.middle * 0.35 + grain.fine * 0.16 + grain.dust * 0.07;
    vec3 paint = base * (1.0 + 0.03 * grain.middle + 0.035 * grain.dust);
    paint *= mix(vec3(1.0), vec3(0.88, 0.94, 0.93), above(0.16, lush, 0.04));
    paint *= mix(vec3(1.0), vec3(1.09, 1.05, 0.98), above(0.18, -lush, 0.04));
    float bare = above(0.52 + 0.1 * high, -lush, 0.04);
    paint = mix(paint, mix(vec3(0.45, 0.44, 0.31), vec3(0.6, 0.57, 0.38), high) * (1.0 + 0.04 * grain.dust), bare * 0.85);
    Surface surface = Surface(paint, 0.05 * grain.middle + 0.012 * grain.fine, vec3(0.0));

    // Tufts: three blades that fan out away from the camera.
    Speck tuft = speckAt(point, 11.0, 0.3, 23.0);
    vec2 fan = vec2(tuft.offset.x - tuft.offset.y, tuft.offset.x + tuft.offset.y + 1.0) * 0.7;
    float blades = above(0.0, cos(atan(fan.x, fan.y) * 9.0), 0.6) * above(0.0, fan.y - abs(fan.x) * 0.9, 0.15);
    surface.paint *= 1.0 + blades * above(0.0, 1.7 - length(fan), 0.3) * (1.0 - bare) * (tuft.own.y > 0.4 ? -0.17 : 0.17);
    Speck flower = speckAt(point, 22.0, 0.16 * above(0.3, lush, 0.1), 31.0);
    vec3 petals = flower.own.y > 0.5 ? vec3(0.85, 0.83, 0.55) : vec3(0.72, 0.68, 0.85);
    surface.paint = mix(surface.paint, petals, 0.8 * above(0.0, 1.0 - length(flower.offset), 0.3));
    addPebbles(surface, point, 8.0, 0.07, vec3(0.55, 0.54, 0.48));
    return surface;
}

#elif defined(_SAND)
const float SLABS = 10.0;

Surface groundAt(vec2 point, vec3 base, float high, Grain grain) {
    float ripple = sin((point.x * 9.0 + point.y * 4.0) * 0.785398 + grain.wide * 5.0 + grain.middle * 2.0);
    float clay = above(0.3 + 0.35 * high, grain.wide * 0.8 + grain.middle * 0.3, 0.14);
    float crack = clay * (1.0 - smoothstep(0.0, 0.05, grain.slab.edge));
    vec3 paint = base * (1.0 + 0.025 * grain.dust - 0.04 * grain.wide);
    paint *= mix(vec3(1.0), vec3(0.97, 0.92, 0.9) * (0.96 + 0.08 * grain.slab.own.x), clay) * (1.0 - 0.2 * crack);
    float dunes = 0.014 * ripple * (1.0 - clay) * (0.65 + 0.5 * grain.middle) + 0.13 * grain.wide;
    Surface surface = Surface(paint, dunes - 0.01 * crack, vec3(0.0));
    addPebbles(surface, point, 9.0, 0.09, vec3(0.62, 0.43, 0.31));
    return surface;
}

#elif defined(_ICE)
const float SLABS = 5.0;

Surface groundAt(vec2 point, vec3 base, float high, Grain grain) {
    float snow = above(-0.08 - 0.55 * high, grain.wide * 0.7 + grain.middle * 0.3 + grain.fine * 0.08, 0.07);
    vec3 ice = base * vec3(0.84, 0.95, 1.0) * (0.95 + 0.09 * grain.slab.own.x);
    ice += 0.09 * (1.0 - smoothstep(0.0, 0.045, grain.slab.edge)) + 0.025 * (1.0 - smoothstep(0.0, 0.3, grain.slab.edge));
    vec3 paint = mix(ice, base * mix(1.1, 1.0, high) * (1.0 + 0.014 * grain.dust), snow);
    float drift = sin((point.x * 5.0 - point.y * 3.0) * 0.785398 + grain.wide * 4.0 + grain.middle * 2.5);
    Surface surface = Surface(paint, snow * (0.022 + 0.014 * drift + 0.004 * grain.fine) + 0.09 * grain.wide * high, vec3(0.0));
    addPebbles(surface, point, 7.0, 0.06, vec3(0.48, 0.58, 0.7));
    return surface;
}

#elif defined(_LAVA)
const float SLABS = 7.0;

Surface groundAt(vec2 point, vec3 base, float high, Grain grain) {
    float field = grain.wide * 0.75 + grain.middle * 0.3;
    float ash = above(0.14 - 0.2 * high, -field + 0.08 * grain.fine, 0.14);
    float crack = (1.0 - smoothstep(0.01, 0.07, grain.slab.edge)) * (1.0 - ash);
    vec3 paint = base * mix(0.9 + 0.18 * grain.slab.own.x, 1.08, ash) * (1.0 + 0.04 * grain.dust) * (1.0 - 0.35 * crack);
    float heat = smoothstep(0.22, 0.65, field - 0.3 * high);
    vec3 glow = heat * (vec3(0.85, 0.27, 0.03) * crack + vec3(0.16, 0.03, 0.0) * (1.0 - smoothstep(0.0, 0.3, grain.slab.edge)));
    Surface surface = Surface(paint, 0.035 * smoothstep(0.0, 0.14, grain.slab.edge) * (1.0 - ash) + 0.012 * grain.fine, glow);
    addPebbles(surface, point, 10.0, 0.1, base * 0.85);
    return surface;
}

#elif defined(_STONE)
const float SLABS = 6.0;

Surface groundAt(vec2 point, vec3 base, float high, Grain grain) {
    float field = grain.wide * 0.7 + grain.middle * 0.3 + grain.fine * 0.1;
    float gravel = above(-0.1 + 0.42 * high, field, 0.12);
    float crack = (1.0 - smoothstep(0.005, 0.06, grain.slab.edge)) * (1.0 - gravel);
    vec3 slab = (0.96 + 0.12 * grain.slab.own.x) * (1.0 + (grain.slab.own.y - 0.5) * vec3(0.04, 0.0, -0.04));
    vec3 paint = base * mix(slab + 0.015 * grain.dust, vec3(0.95 + 0.05 * grain.dust), gravel) * (1.0 - 0.22 * crack);
    float moss = above(0.42, field + 0.3 * grain.fine + 0.12 * grain.dust - 0.15 * high, 0.1);
    paint = mix(paint, paint * vec3(0.9, 1.06, 0.8), moss);
    Surface surface =
        Surface(paint, 0.022 * smoothstep(0.0, 0.13, grain.slab.edge) * (1.0 - gravel) + 0.01 * grain.fine, vec3(0.0));
    addPebbles(surface, point, 13.0, 0.05 + 0.16 * gravel, base * 1.12);
    return surface;
}

#else
const float SLABS = 4.0;

Surface groundAt(vec2 point, vec3 base, float high, Grain grain) {
    // Plates of four cells a side, some of them halved or quartered.
    vec3 cut = hash(floor(point / 4.0), variant);
    vec2 size = vec2(cut.x > 0.45 ? 2.0 : 4.0, cut.y > 0.45 ? 2.0 : 4.0);
    vec3 own = hash(floor(point / size) * size, variant + 5.0);
    vec2 inside = size / 2.0 - abs(mod(point, size) - size / 2.0);
    float edge = min(inside.x, inside.y);
    float seam = 1.0 - smoothstep(0.015, 0.06, edge);
    float rivet = 1.0 - smoothstep(0.04, 0.09, distance(inside, vec2(0.26)));
    vec3 paint = base * (0.93 + 0.13 * own.x + 0.03 * grain.wide + 0.012 * grain.dust) * (1.0 - 0.35 * seam);
    paint *= mix(vec3(1.0), vec3(1.0, 0.93, 0.86), above(0.5, grain.middle * 0.6 + grain.fine * 0.3 + 0.3 - edge * 0.5, 0.25));
    Surface surface = Surface(paint, 0.025 * smoothstep(0.0, 0.12, edge) + 0.025 * rivet, vec3(0.0));

    float panel = above(0.45, edge, 0.02);
    if (own.y > 0.8 && size.x + size.y < 7.0) { // a grille
        surface.paint *= 1.0 - panel * (0.2 + 0.13 * sin((own.z > 0.5 ? point.x : point.y) * 25.13));
        surface.relief -= 0.015 * panel;
    } else if (own.y < 0.2) { // tread plate
        surface.relief += 0.008 * panel * sin(point.x * 12.57) * sin(point.y * 12.57);
    } else if (own.y < 0.3 && size.x == size.y) { // a hatch with a ring of light
        float ring = abs(distance(inside, size / 2.0) - size.x * 0.27);
        surface.paint *= 1.0 - 0.22 * (1.0 - above(0.09, ring, 0.02));
        surface.glow = vec3(0.03, 0.2, 0.28) * (1.0 - above(0.035, ring, 0.02));
    }
    return surface;
}
#endif
