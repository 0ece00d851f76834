layout(location = 0) in vec3 aPosition;

uniform mat4 uToClip;
uniform mat4 uToShadow;

out vec2 vPlace;
out vec3 vShadowPoint;

void main()
{
    gl_Position = uToClip * vec4(aPosition, 1.0);
    vPlace = aPosition.xz;
    vShadowPoint = (uToShadow * vec4(aPosition, 1.0)).xyz;
}
