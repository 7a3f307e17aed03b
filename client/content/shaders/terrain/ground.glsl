// What the terrain's shaders share: its palette, and how things fade into the depths.
uniform vec4 _Plateau;
uniform vec4 _Lowland;
uniform vec4 _Haze;
uniform vec4 _HazeHeights; // where the haze is complete, where it begins
uniform sampler2D _Clouds;

vec3 groundColorAt(float height) { return mix(_Lowland.rgb, _Plateau.rgb, smoothstep(0.4, 1.6, height)); }

float hazeAt(float height) {
    float share = clamp((_HazeHeights.y - height) / (_HazeHeights.y - _HazeHeights.x), 0.0, 1.0);
    return share * share * (2.0 - share);
}

// As a factor of a colour on the screen.
vec3 daylightOn(vec3 up) { return toScreen(ambientOn(up) + sunOn(up)); }

// What is left of the daylight in a shadow.
vec3 shadeOn(vec3 up) { return toScreen(ambientOn(up)) / daylightOn(up); }
