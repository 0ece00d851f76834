uniform sampler2DShadow uShadowMap;
uniform vec2 uShadowTexel;

in vec4 vShaded;
in vec3 vSunlit;
in vec3 vShadowPoint;

out vec4 oColor;

#ifdef PAINTED
uniform sampler2D uPaint;
uniform vec4 uEarth; // a colour, and the height below which it shows
uniform vec4 uDetail; // a colour, and 1 if its specks show

in vec3 vColor;
in vec3 vPlace;
in vec2 vUv;

vec3 paintedColor()
{
    vec2 waves = sin(vPlace.xz * 9.0 + sin(vPlace.zx * 4.0) * 2.0);
    vec3 color = mix(vColor, uDetail.rgb, smoothstep(0.55, 0.7, waves.x * waves.y) * uDetail.a);
    color = vPlace.y < uEarth.a ? uEarth.rgb : color;
    vec4 paint = texture(uPaint, vUv);
    return color * (1.0 - paint.a) + paint.rgb;
}
#endif

float sunAt(float x, float y)
{
    return texture(uShadowMap, vShadowPoint + vec3(vec2(x, y) * uShadowTexel.x, 0.0));
}

void main()
{
#if defined(SOFT_SHADOWS)
    float sun = (sunAt(-1.2, -0.4) + sunAt(0.4, -1.2) + sunAt(1.2, 0.4) + sunAt(-0.4, 1.2)) * 0.25;
#elif defined(SHADOWS)
    float sun = sunAt(0.0, 0.0);
#else
    float sun = 1.0;
#endif
    oColor = vec4(vShaded.rgb + vSunlit * sun, vShaded.a);
#ifdef PAINTED
    oColor.rgb *= paintedColor();
#endif
}
