#version 330

#define MAX_LIGHTS 4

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
uniform int lightCount;
// The direction each directional light shines in, and its colour times its intensity.
uniform vec3 lightDirections[MAX_LIGHTS];
uniform vec3 lightColors[MAX_LIGHTS];

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 baseColor;
// Ambient and directional light, the same across a flat face, so it is worked out once per vertex.
out vec3 vertexLight;

void main()
{
    worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    worldNormal = normal;
    baseColor = vertexColor * surfaceColor;
    vec3 light = vec3(1.0);
    if (unlit == 0)
    {
        light = ambientColor;
        for (int i = 0; i < MAX_LIGHTS; i++)
        {
            if (i >= lightCount) break;
            light += lightColors[i] * max(dot(normal, -lightDirections[i]), 0.0);
        }
    }

    vertexLight = light;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
