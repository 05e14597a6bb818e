#version 330

in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;

uniform vec4 colDiffuse;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec3 fogColor;
uniform vec2 fogRange;
uniform int fogEnabled;

out vec4 finalColor;

void main()
{
    float fog = 0.0;
    if (fogEnabled == 1)
    {
        float distanceToEye = length(fragPosition - viewPosition);
        fog = clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
    }

    vec4 colour = colDiffuse * fragColor;

    // A pixel lost in the fog needs no light.
    if (fog >= 1.0)
    {
        finalColor = vec4(fogColor, colour.a);
        return;
    }

    vec3 normal = normalize(fragNormal);
    float diffuse = max(dot(normal, -lightDirection), 0.0);
    // Faces turned to the sky catch a little more of the ambient light than those facing the ground.
    float sky = 0.85 + 0.15 * normal.y;
    vec3 lit = colour.rgb * (ambientColor * sky + lightColor * diffuse);
    finalColor = vec4(mix(lit, fogColor, fog), colour.a);
}
