// What every shader starts with. A shader's text is compiled twice, once with VERTEX defined and once without;
// the enabled keywords of its material are defined too. Colours leave a shader premultiplied.

layout(std140) uniform Pass {
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 eye; // a position, or with w = 0 the direction toward an orthographic camera
    vec3 toSun;
    float time; // seconds
    vec3 sunLight;
    float shadowTexelSize; // in world units
    vec3 skyLight;
    float shadowTexel; // as a fraction of the shadow map
    vec3 groundLight;
};

// Squaring is near enough to the screen's gamma, and much cheaper.
vec3 toLinear(vec3 color) { return color * color; }
vec3 toScreen(vec3 light) { return sqrt(light); }

vec3 ambientOn(vec3 normal) { return mix(groundLight, skyLight, normal.y * 0.5 + 0.5); }
vec3 sunOn(vec3 normal) { return sunLight * max(dot(normal, toSun), 0.0); }
vec3 toEyeFrom(vec3 point) { return normalize(eye.xyz - point * eye.w); }

#ifdef VERTEX
#define varying out

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 mask;
layout(location = 4) in vec2 uv;
layout(location = 5) in mat4 placement;
layout(location = 9) in vec4 baseColor;
layout(location = 10) in vec4 emissionColor;
layout(location = 11) in vec4 textureRect;

vec3 worldPosition() { return (placement * vec4(position, 1.0)).xyz; }
vec3 worldNormal() { return normalize(mat3(placement) * normal); }
vec4 project(vec3 point) { return viewProjection * vec4(point, 1.0); }

// Looked up a little above the surface, which would otherwise shade itself.
vec3 shadowPointOf(vec3 point, vec3 up) {
    return (worldToShadow * vec4(point + (up * 1.5 + toSun) * shadowTexelSize, 1.0)).xyz;
}

#else
#define varying in

layout(location = 0) out vec4 result;
uniform sampler2DShadow shadowMap;

// 1 in full sun, 0 in shadow.
float sunAt(vec3 shadowPoint) {
#if defined(SOFT_SHADOWS)
    vec3 step = vec3(0.9, 0.3, 0.0) * shadowTexel;
    vec3 across = vec3(-step.y, step.x, 0.0);
    return 0.25 * (texture(shadowMap, shadowPoint + step) + texture(shadowMap, shadowPoint - step)
        + texture(shadowMap, shadowPoint + across) + texture(shadowMap, shadowPoint - across));
#elif defined(SHADOWS)
    return texture(shadowMap, shadowPoint);
#else
    return 1.0;
#endif
}
#endif
