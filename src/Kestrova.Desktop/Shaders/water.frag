uniform sampler2DShadow uShadowMap;
uniform vec2 uShadowTexel;
uniform sampler2D uShores;
uniform sampler2D uRipples;
uniform vec4 uShoreArea;
uniform vec4 uShallow;
uniform vec4 uDeep;
uniform vec4 uFoam;
uniform vec4 uSandbank;
uniform vec4 uSky;
uniform float uShadowStrength;
uniform float uTime;

in vec2 vPlace;
in vec3 vShadowPoint;

out vec4 oColor;

// 0 at "from" and 1 at "to", whichever is the greater.
float ramp(float from, float to, float value)
{
    return clamp((value - from) * (1.0 / (to - from)), 0.0, 1.0);
}

void main()
{
    // Two sheets of noise drift through each other.
    vec4 a = texture(uRipples, vPlace * vec2(0.075, 0.115) + uTime * vec2(5.0, 4.0) / 600.0) - 0.5;
    vec4 b = texture(uRipples, vPlace.yx * vec2(0.13, 0.062) - uTime * vec2(5.0, 3.0) / 600.0) - 0.5;
    float swell = a.r + b.g;

    vec3 shores = texture(uShores, (vPlace - uShoreArea.xy) / uShoreArea.zw).rgb;
    float land = shores.r * 1.5 - 0.3 + swell * 0.12;
    float bank = shores.g * 1.5 - 0.3 + swell * 0.05;
    float shallows = smoothstep(0.0, 1.0, 1.0 - shores.b);

    float crests = ramp(0.17, 0.21, swell) * 0.13 - ramp(-0.2, -0.26, swell) * 0.05;
    vec3 color = mix(uDeep.rgb, uShallow.rgb, 0.33 + 0.67 * shallows + (a.b + b.b) * 0.16 + crests);
    color = mix(color, uSandbank.rgb, max(ramp(-0.05, -0.13, bank) * 0.5, ramp(1.0, 0.0, land) * 0.35));

    float lace = ramp(0.05, 0.0, abs(swell)) * 0.1 * shallows;
    float sparkle = ramp(0.22, 0.28, min(a.a, b.a)) * ramp(0.05, 0.2, swell) * 0.75;

    // A rim of foam clings to the land, and rings of it roll in from the open sea.
    float rim = ramp(0.18, 0.15, land);
    float ring = ramp(0.09, 0.055, abs(fract(land * 1.6 + uTime * 0.18) - 0.5)) * ramp(0.9, 0.25, land + a.g * 0.6);
    color = mix(color, uFoam.rgb, max(max(rim * 0.9, ring * 0.6), lace + sparkle));

    vec3 point = vShadowPoint + vec3(swell * 0.002, 0.0, 0.0);
    vec3 spread = vec3(0.8, 0.6, 0.0) * uShadowTexel.x;
    float sun = (texture(uShadowMap, point - spread) + texture(uShadowMap, point + spread)) * 0.5;
    float inMap = step(max(abs(point.x - 0.5), abs(point.y - 0.5)), 0.5);
    float shade = (1.0 - sun) * inMap * uShadowStrength * 0.45;
    oColor = vec4(mix(color, mix(color, uDeep.rgb, 0.5) * uSky.rgb, shade), 1.0);
}
