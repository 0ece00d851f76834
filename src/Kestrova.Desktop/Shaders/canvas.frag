uniform sampler2D uPicture;

in vec2 vUv;
flat in vec4 vColor;
flat in vec2 vField;

out vec4 oColor;

void main()
{
    vec4 picture = texture(uPicture, vUv);
    float coverage = clamp((picture.a - vField.x) * vField.y + 0.5, 0.0, 1.0);
    oColor = vColor * (vField.y > 0.0 ? vec4(coverage) : picture);
}
