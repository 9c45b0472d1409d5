#version 330

#define MAX_LIGHTS 4

in vec3 worldPosition;
in vec3 worldNormal;

uniform vec4 surfaceColor;
uniform int unlit;

uniform vec3 ambientColor;
uniform int lightCount;
// The direction each directional light shines in, and its colour times its intensity.
uniform vec3 lightDirections[MAX_LIGHTS];
uniform vec3 lightColors[MAX_LIGHTS];

uniform vec3 cameraPosition;
uniform int fogEnabled;
uniform vec3 fogColor;
uniform float fogStart;
uniform float fogEnd;

out vec4 finalColor;

void main()
{
    vec3 color = surfaceColor.rgb;
    if (unlit == 0)
    {
        vec3 normal = normalize(worldNormal);
        vec3 light = ambientColor;
        for (int i = 0; i < MAX_LIGHTS; i++)
        {
            if (i >= lightCount) break;
            light += lightColors[i] * max(dot(normal, -lightDirections[i]), 0.0);
        }

        color *= light;
    }

    if (fogEnabled != 0)
    {
        float distanceToEye = length(worldPosition - cameraPosition);
        float clear = clamp((fogEnd - distanceToEye) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
        color = mix(fogColor, color, clear);
    }

    finalColor = vec4(color, surfaceColor.a);
}
