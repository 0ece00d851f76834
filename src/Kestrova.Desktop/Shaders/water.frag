uniform sampler2DShadow uShadowMap;
uniform sampler2D uShores;
uniform sampler2D uRipples;
uniform vec4 uShoreArea;
uniform vec4 uShallow;
uniform vec4 uDeep;
uniform vec4 uFoam;
uniform vec4 uSandbank;
uniform vec4 uSun;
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
    vec4 a = texture(uRipples, vPlace * vec2(0.045, 0.06) + uTime * vec2(0.005, 0.00333333)) - 0.5;
    vec4 b = texture(uRipples, vPlace.yx * vec2(0.075, 0.037) + uTime * vec2(-0.005, -0.00333333)) - 0.5;
    float swell = a.r + b.g;

    vec2 shores = texture(uShores, (vPlace - uShoreArea.xy) / uShoreArea.zw).rg * 4.0 - 0.5;
    float land = shores.r;
    float bank = shores.g + swell * 0.06;

    float shallows = ramp(3.5, 0.2, min(land, shores.g + 1.2));
    shallows *= shallows * (3.0 - 2.0 * shallows);
    vec3 color = mix(uDeep.rgb, uShallow.rgb, 0.22 + 0.78 * shallows + (a.b + b.b) * 0.14);
    color = mix(color, uSandbank.rgb, max(ramp(-0.04, -0.16, bank) * 0.5, ramp(1.1, 0.0, land + swell * 0.3) * 0.35));

    float wavelets = ramp(0.2, 0.24, swell) * 0.045 + ramp(0.035, 0.0, abs(swell)) * 0.07 * shallows;
    float sparkle = ramp(0.3, 0.36, min(a.a, b.a)) * 0.7;

    // A rim of foam clings to the land, and rings of it roll in and thin out towards the open sea.
    float lap = land + swell * 0.14;
    float rim = ramp(0.2, 0.165, lap);
    float ring = ramp(0.085, 0.05, abs(fract(lap * 1.5 + uTime * 0.18) - 0.5)) * ramp(0.95, 0.25, lap + a.g * 0.8);
    color = mix(color, uFoam.rgb, max(max(rim * 0.92, ring * 0.6), wavelets + sparkle));

    vec3 shadowPoint = vShadowPoint + vec3(swell * 0.002, 0.0, 0.0);
    float inMap = step(max(abs(shadowPoint.x - 0.5), abs(shadowPoint.y - 0.5)), 0.49);
    float shade = (1.0 - texture(uShadowMap, shadowPoint)) * inMap * uShadowStrength * 0.55;
    oColor = vec4(color * mix(vec3(1.0), uSky.rgb, shade), 1.0);
}
