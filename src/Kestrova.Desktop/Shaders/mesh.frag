uniform sampler2DShadow uShadowMap;
uniform vec2 uShadowTexel;

in vec4 vShaded;
in vec3 vSunlit;
in vec3 vShadowPoint;

out vec4 oColor;

float sunAt(float x, float y)
{
    return texture(uShadowMap, vShadowPoint + vec3(vec2(x, y) * uShadowTexel.x, 0.0));
}

void main()
{
#ifdef SHADOWED
    float sun = (sunAt(-1.1, -0.4) + sunAt(0.4, -1.1) + sunAt(1.1, 0.4) + sunAt(-0.4, 1.1)) * 0.25;
#else
    float sun = 1.0;
#endif
    oColor = vec4(vShaded.rgb + vSunlit * sun, vShaded.a);
}
