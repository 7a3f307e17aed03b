// Models are flat-shaded and small on screen, so their light is worked out per vertex, with and without the sun;
// a pixel only chooses between the two.
varying vec3 inShade;
varying vec3 inSun;
varying vec3 shadowPoint;
#ifdef _NORMALMAP
varying vec3 platePoint;
#endif

#ifdef VERTEX
void main() {
    vec3 point = worldPosition();
    vec3 up = worldNormal();
    vec3 toEye = toEyeFrom(point);
    vec3 paint = color.rgb * mix(vec3(1.0), baseColor.rgb, mask.r);
    vec3 lamp = emissionColor.rgb;
    float glow = max(mask.g, mask.b);
#ifndef _EMISSION
    glow = mask.b;
#endif
#ifdef _BLANK
    paint = vec3(0.5, 0.53, 0.58) * (0.7 + 0.45 * color.g);
    glow = 0.0;
#endif
#ifdef _LAVA
    lamp *= 0.9 + 0.1 * sin(time * 2.5 + point.x + point.z);
#endif
    float gloss = mask.a;
    vec3 albedo = toLinear(paint);
    float edge = 1.0 - max(dot(up, toEye), 0.0);
    vec3 rim = skyLight * (edge * edge * edge * (0.12 + 0.5 * gloss));
    float facing = max(dot(up, normalize(toSun + toEye)), 0.0);
    float glint = gloss * 0.55 * pow(facing, 10.0 + 50.0 * gloss);
    // A weak lamp at the eye keeps the shaded faces apart.
    vec3 shade = albedo * (ambientOn(up) + 0.1 * (1.0 - edge)) + rim;
    vec3 sunny = shade + sunOn(up) * (albedo + glint);
    // Glowing surfaces keep a trace of their facets.
    vec3 glowing = mix(paint, lamp, mask.g) * (1.02 + 0.16 * dot(up, toSun));
    // Eases the brightest faces toward white instead of cutting them off.
    sunny /= 1.0 + 0.14 * sunny * sunny;
    inShade = mix(toScreen(shade), glowing, glow);
    inSun = mix(toScreen(sunny), glowing, glow);
    shadowPoint = shadowPointOf(point, up);
#ifdef _NORMALMAP
    // Pushed inward, so that a face lying on a plate's border doesn't flicker between two plates.
    platePoint = (position - normal * 0.013) * vec3(2.3, 3.1, 1.9) + 0.37;
#endif
    gl_Position = project(point);
}
#else
void main() {
    float sun = sunAt(shadowPoint);
#ifdef _NORMALMAP
    // The hull is made of plates, each set at a slightly different angle to the sun.
    sun *= 0.93 + 0.12 * fract(dot(floor(platePoint), vec3(0.618, 0.373, 0.791)));
#endif
    result = vec4(mix(inShade, inSun, sun), 1.0);
}
#endif
