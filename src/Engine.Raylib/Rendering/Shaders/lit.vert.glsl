#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
// White for meshes without colours; merged scenery keeps each piece's colour here.
in vec4 vertexColor;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform mat4 matNormal;

// The curved world: each vertex drops by the strength times the square of its level distance ahead of the eye.
uniform vec3 bendEye;
uniform vec3 bendAhead;
uniform float bendStrength;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    float ahead = dot(world.xyz - bendEye, bendAhead);
    world.y -= bendStrength * ahead * ahead;
    fragPosition = world.xyz;
    fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
    fragColor = vertexColor;
    gl_Position = matProjection * matView * world;
}
