#version 330

// The shader is compiled for the frame's numbers of lights (DIRECTIONAL_LIGHTS, POINT_LIGHTS, SPOT_LIGHTS), so
// its loops have fixed lengths, and once more for the ground (GROUND_PATTERN).

// Raylib binds these names itself.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform vec4 surfaceColor;
uniform int unlit;
uniform vec3 ambientColor;
#if DIRECTIONAL_LIGHTS > 0
// The direction each directional light shines in, and its colour times its intensity.
uniform vec3 lightDirections[DIRECTIONAL_LIGHTS];
uniform vec3 lightColors[DIRECTIONAL_LIGHTS];
#endif
#if POINT_LIGHTS > 0
// Where each point light is (xyz) and how far it reaches (w), and its colour times its intensity. Point light is
// worked out per vertex; large flat faces are cut finely enough when merged to show it falling on them.
uniform vec4 pointPositions[POINT_LIGHTS];
uniform vec3 pointColors[POINT_LIGHTS];
#endif

#if GROUND_PATTERN
// How far the ground's pattern repeats, in world units.
uniform float patternSize;
// How much a point light lays a pool of light on the ground around it whatever the angle it comes in at, so a fire
// low on the ground still lights the camp; the pool is warm beyond what the ground's own colour sends back. Near 0
// by day, when the sun outshines it.
uniform float poolStrength;
out vec2 patternCoord;
// 0 or less where the pattern shows whole, 1 or more where it has faded out (far off, its fine lines would only
// flicker); clamped per pixel, as depth is even across a triangle however large.
out float patternFade;
const float patternFadeStart = 8.0;
const float patternFadeLength = 14.0;
#endif

uniform vec3 cameraPosition;
uniform vec3 cameraForward;
uniform float fogStart;
uniform float fogEnd;

// The colour in ambient, directional and point light.
out vec4 litColor;
// How clear of fog, before clamping. Fog grows with the depth in front of the eye, which is even across a
// triangle, so it is exact per vertex however large the triangle.
out float fogClear;

#if SPOT_LIGHTS > 0
out vec3 worldPosition;
out vec3 worldNormal;
out vec3 surfaceRgb;
#endif

void main()
{
    vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec4 color = vertexColor * surfaceColor;
    vec3 light = vec3(1.0);
    vec3 glow = vec3(0.0);
    if (unlit == 0)
    {
        light = ambientColor;
#if DIRECTIONAL_LIGHTS > 0
        for (int i = 0; i < DIRECTIONAL_LIGHTS; i++)
        {
            light += lightColors[i] * max(dot(normal, -lightDirections[i]), 0.0);
        }
#endif
#if POINT_LIGHTS > 0
        for (int i = 0; i < POINT_LIGHTS; i++)
        {
            vec3 toLight = pointPositions[i].xyz - position;
            float distanceToLight = length(toLight);
            float fade = max(1.0 - distanceToLight / pointPositions[i].w, 0.0);
            light += pointColors[i] * (fade * fade * max(dot(normal, toLight / max(distanceToLight, 0.0001)), 0.0));
#if GROUND_PATTERN
            // Deeper than the flame's own colour, so the pool reads as firelight on green grass, not yellow.
            vec3 pool = pointColors[i] * vec3(1.0, 0.55, 0.4) * (poolStrength * fade * fade * fade);
            light += pool;
            glow += pool * 0.12;
#endif
        }
#endif
    }

    litColor = vec4(color.rgb * light + glow, color.a);
    float depth = dot(position - cameraPosition, cameraForward);
    fogClear = (fogEnd - depth) / max(fogEnd - fogStart, 0.0001);
#if GROUND_PATTERN
    patternCoord = position.xz / patternSize;
    patternFade = (depth - patternFadeStart) / patternFadeLength;
#endif
#if SPOT_LIGHTS > 0
    worldPosition = position;
    worldNormal = normal;
    surfaceRgb = color.rgb;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
