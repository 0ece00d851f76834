layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 uToClip;
uniform vec3 uToSun;
uniform vec4 uSun;
uniform vec4 uSky;
uniform vec4 uBounce;
uniform float uShadowStrength;
uniform mat4 uToShadow;
uniform vec2 uShadowTexel; // in the map, and in the world

out vec4 vShaded; // the colour in a cast shadow
out vec3 vSunlit; // what the sun adds to it
out vec3 vShadowPoint;

#ifdef PAINTED
out vec3 vColor;
out vec3 vPlace;
out vec2 vUv;
#endif

void main()
{
    gl_Position = uToClip * vec4(aPosition, 1.0);

    float size = length(aNormal);
    vec3 normal = aNormal / max(size, 1e-12);
    vec3 ambient = mix(uBounce.rgb, uSky.rgb, normal.y * 0.5 + 0.5);

    // Level ground counts as fully lit however low the sun stands, so that it keeps its palette colour.
    float facing = max(dot(normal, uToSun), 0.0) / max(uToSun.y, 0.3);
    vec3 sunlight = (uSun.rgb - ambient) * (facing < 1.0 ? facing * (1.6 - 0.6 * facing) : 0.7 + 0.3 * facing);
    if (size == 0.0)
    {
        ambient = vec3(1.0);
    }

#ifdef PAINTED
    vec3 color = vec3(aColor.a);
    vColor = aColor.rgb;
    vPlace = aPosition;
    vUv = aUv;
#else
    vec3 color = aColor.rgb * aColor.a;
#endif
    vShaded = vec4(color * (ambient + sunlight * (1.0 - uShadowStrength)), aColor.a);
    vSunlit = color * sunlight * uShadowStrength;

    // Looking the shadow up a little off the surface keeps the surface from shading itself.
    vShadowPoint = (uToShadow * vec4(aPosition + normal * uShadowTexel.y * 1.5, 1.0)).xyz;
}
