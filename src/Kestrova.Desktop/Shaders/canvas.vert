layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aField;

uniform vec2 uScreenSize;

out vec2 vUv;
flat out vec4 vColor;
flat out vec2 vField; // the edge and sharpness of a distance field, or zeros for a plain picture

void main()
{
    gl_Position = vec4(aPosition / uScreenSize * 2.0 - 1.0, 0.0, 1.0);
    vUv = aUv;
    vColor = aColor;
    vField = aField;
}
