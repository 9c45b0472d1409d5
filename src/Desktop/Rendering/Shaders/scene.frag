#version 330

in vec4 litColor;
in float fogClear;

uniform int fogEnabled;
uniform vec3 fogColor;

#if GROUND_PATTERN
in vec2 patternCoord;
in float patternFade;
// The ground's pattern, about 1 on average around which it darkens and brightens the colour (stored at half).
uniform sampler2D texture0;
#endif

#if SPOT_LIGHTS > 0
in vec3 worldPosition;
in vec3 worldNormal;
in vec3 surfaceRgb;

uniform int unlit;
// Spot lights, worked out per pixel so a torch's cone keeps its edge on any surface: where each is (xyz) and how
// far it reaches (w), its colour times its intensity, and its direction (xyz) and the cosine of half its cone (w).
// Only what a spot light reaches is drawn with this form of the shader.
uniform vec4 spotPositions[SPOT_LIGHTS];
uniform vec3 spotColors[SPOT_LIGHTS];
uniform vec4 spotCones[SPOT_LIGHTS];
#endif

out vec4 finalColor;

void main()
{
    vec3 color = litColor.rgb;
#if SPOT_LIGHTS > 0
    if (unlit == 0)
    {
        vec3 normal = normalize(worldNormal);
        vec3 light = vec3(0.0);
        for (int i = 0; i < SPOT_LIGHTS; i++)
        {
            vec3 toLight = spotPositions[i].xyz - worldPosition;
            float distanceToLight = length(toLight);
            vec3 direction = toLight / max(distanceToLight, 0.0001);
            float fade = max(1.0 - distanceToLight / spotPositions[i].w, 0.0);
            float edge = spotCones[i].w;
            light += spotColors[i] * (fade * fade * max(dot(normal, direction), 0.0)
                * smoothstep(edge, mix(edge, 1.0, 0.25), dot(-direction, spotCones[i].xyz)));
        }

        color += surfaceRgb * light;
    }
#endif
#if GROUND_PATTERN
    // The pattern has one size only, so its level is given: nothing is worked out to choose one, and the far
    // ground, where it has faded out, reads nothing.
    float fade = clamp(patternFade, 0.0, 1.0);
    if (fade < 1.0) color *= mix(textureLod(texture0, patternCoord, 0.0).rgb * 2.0, vec3(1.0), fade);
#endif
    if (fogEnabled != 0) color = mix(fogColor, color, clamp(fogClear, 0.0, 1.0));
    finalColor = vec4(color, litColor.a);
}
