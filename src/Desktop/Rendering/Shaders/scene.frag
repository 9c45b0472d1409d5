#version 330

#define MAX_LOCAL_LIGHTS 4

in vec3 worldPosition;
in vec3 worldNormal;
in vec4 baseColor;
in vec3 vertexLight;

uniform int unlit;

// Point and spot lights: where (and how far they reach), colour times intensity, and for a spot its direction
// and the cosine of half its cone (below -1 for a point light). They are worked out per pixel, so a fire lights
// the ground around it however large the ground's triangles are; there are none by day.
uniform int localCount;
uniform vec4 localPositions[MAX_LOCAL_LIGHTS];
uniform vec3 localColors[MAX_LOCAL_LIGHTS];
uniform vec4 localCones[MAX_LOCAL_LIGHTS];

uniform vec3 cameraPosition;
uniform int fogEnabled;
uniform vec3 fogColor;
uniform float fogStart;
uniform float fogEnd;

out vec4 finalColor;

void main()
{
    vec3 light = vertexLight;
    if (unlit == 0 && localCount > 0)
    {
        vec3 normal = normalize(worldNormal);
        for (int i = 0; i < MAX_LOCAL_LIGHTS; i++)
        {
            if (i >= localCount) break;
            vec3 toLight = localPositions[i].xyz - worldPosition;
            float distanceToLight = length(toLight);
            float reach = localPositions[i].w;
            if (distanceToLight >= reach) continue;
            vec3 direction = toLight / max(distanceToLight, 0.0001);
            float fade = 1.0 - distanceToLight / reach;
            float amount = fade * fade * max(dot(normal, direction), 0.0);
            if (localCones[i].w > -1.5)
            {
                float edge = localCones[i].w;
                amount *= smoothstep(edge, mix(edge, 1.0, 0.25), dot(-direction, localCones[i].xyz));
            }

            light += localColors[i] * amount;
        }
    }

    vec3 color = baseColor.rgb * light;
    if (fogEnabled != 0)
    {
        float distanceToEye = length(worldPosition - cameraPosition);
        float clear = clamp((fogEnd - distanceToEye) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
        color = mix(fogColor, color, clear);
    }

    finalColor = vec4(color, baseColor.a);
}
