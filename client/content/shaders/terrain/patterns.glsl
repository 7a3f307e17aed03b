// Patterns over one tile, whose points run from 0 to 8 along the map's own axes. Each is made on a lattice with a whole
// number of cells to the tile. Nodes on the tile's border are the same in every tile and the inner ones differ from variant
// to variant, so any two tiles meet without a seam and no two look alike.

float variant;

vec3 hash(vec2 node, float seed) {
    vec3 p = fract(vec3(node, seed) * vec3(0.1031, 0.1030, 0.0973) + vec3(0.31, 0.17, 0.53));
    p += dot(p, p.yxz + 33.33);
    return fract((p.xxy + p.yxx) * p.zyx);
}

vec2 slopeAt(vec2 node, float count, float seed) {
    node = mod(node, count);
    return hash(node, seed + (min(node.x, node.y) < 0.5 ? 0.0 : variant)).xy * 2.0 - 1.0;
}

// About -1 to 1.
float waves(vec2 point, float count, float seed) {
    vec2 node = floor(point * count / 8.0);
    vec2 f = point * count / 8.0 - node;
    vec2 blend = f * f * (3.0 - 2.0 * f);
    const vec2 STEP = vec2(1.0, 0.0);
    return 2.2 * mix(
        mix(dot(slopeAt(node, count, seed), f), dot(slopeAt(node + STEP.xy, count, seed), f - STEP.xy), blend.x),
        mix(dot(slopeAt(node + STEP.yx, count, seed), f - STEP.yx), dot(slopeAt(node + STEP.xx, count, seed), f - STEP.xx),
            blend.x),
        blend.y);
}

struct Slab {
    float edge; // the distance to the nearest crack, in cells
    vec3 own;   // random numbers of the slab's own
};

// The ground broken into irregular slabs.
Slab slabAt(vec2 point, float count) {
    vec2 scaled = point * count / 8.0;
    float nearest = 9.0;
    float second = 9.0;
    vec3 own = vec3(0.0);
    for (int i = 0; i < 9; i++) {
        vec2 node = floor(scaled) + vec2(i % 3 - 1, i / 3 - 1);
        vec2 wrapped = mod(node, count);
        bool isShared = min(wrapped.x, wrapped.y) < 0.5 || max(wrapped.x, wrapped.y) > count - 1.5;
        vec3 random = hash(wrapped, isShared ? 3.0 : variant);
        float reach = distance(scaled, node + 0.12 + 0.76 * random.xy);
        second = min(second, max(reach, nearest));
        own = reach < nearest ? random.zxy : own;
        nearest = min(nearest, reach);
    }
    return Slab((second - nearest) * 4.0 / count, own);
}

struct Speck {
    vec2 offset; // from its middle, in its radii; far away where there is none
    vec3 own;
};

// Small things strewn about, at most one to a lattice cell and never across its border.
Speck speckAt(vec2 point, float count, float share, float seed) {
    vec2 scaled = point * count / 8.0;
    vec3 random = hash(floor(scaled), variant + seed);
    vec3 own = hash(floor(scaled), variant + seed + 7.0);
    vec2 offset = (fract(scaled) - 0.3 - 0.4 * random.xy) / (0.1 + 0.09 * own.x);
    return Speck(random.z < share ? offset : vec2(9.0), own);
}

// A step that is soft enough not to glitter when the ground is seen from afar.
float above(float threshold, float value, float softness) {
    return smoothstep(threshold - softness, threshold + softness, value);
}
