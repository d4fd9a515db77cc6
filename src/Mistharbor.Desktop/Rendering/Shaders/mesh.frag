uniform sampler2D uShadowMap;
uniform vec4 uSun;
uniform vec4 uShade;
uniform vec4 uRim;
uniform vec4 uFog;         // colour; w is its full strength
uniform vec4 uPeephole;    // centre in pixels, unused, radius
uniform vec4 uPeepholeFront; // above 0 in front of the hero, over the ground

uniform vec4 uTint;
uniform vec4 uStyle;
uniform vec4 uMotion;
uniform vec4 uFlash;
uniform vec4 uEdge;        // the colour of a burning edge or of the shallows
uniform vec4 uCut;         // burnt share, whether the peephole applies, coverage (0 adds light)

in vec4 vColor;
in vec4 vTerms;
in vec3 vShadow;
in vec2 vUv;
#ifdef CUTOUT
in vec3 vWorld;
#endif
#ifdef MARKED
in vec4 vMark;
layout(location = 1) out vec4 mark;
#endif
layout(location = 0) out vec4 fragment;

const float SHADOW_TEXEL = 1.0 / 1536.0;

float unshadowed(vec2 texels) { return step(min(vShadow.z, 1.0), texture(uShadowMap, vShadow.xy + texels * SHADOW_TEXEL).r); }

float sunlight()
{
#ifdef SHADOWED
    vec2 fromCentre = abs(vShadow.xy - 0.5);
    float beyondMap = band(0.48, 0.04, max(fromCentre.x, fromCentre.y));
#ifdef SOFT
    float light = 0.0;
    for (int i = 0; i < 8; i++)
        light += unshadowed(vec2(cos(float(i) * 2.4), sin(float(i) * 2.4)) * sqrt(float(i) + 0.5) * 0.62) / 8.0;
#else
    float light = unshadowed(vec2(0.0));
#endif
    return max(light * 0.85 + 0.15, beyondMap);
#else
    return 1.0;
#endif
}

vec3 water()
{
    vec2 noise = texture(uNoise, vUv).rg;
    float offshore = vColor.a + (noise.g - 0.5) * 0.16 + vTerms.x * 0.04;
    vec3 color = mix(uEdge.rgb, uTint.rgb, clamp(vColor.a * 1.6 - 0.6, 0.0, 1.0));
    color = mix(color, uEdge.rgb, 0.14 * band(0.5, 0.015, noise.g + vTerms.x * 0.05));
    float ripple = band(0.0, 0.025, (noise.g - 0.46 + vTerms.x * 0.06) * 0.42 - noise.r);
    color = mix(color, mix(uEdge.rgb, vec3(1.0), 0.5), ripple * 0.5);
    float shore = uMotion.w * 0.06;
    float surf = band(0.0, 0.02, 0.025 - abs(offshore - shore - 0.2 - vTerms.x * 0.05));
    return mix(color * vColor.rgb, vec3(0.96, 0.99, 1.0), max(band(0.0, 0.03, shore - offshore), surf * 0.55));
}

void main()
{
#if defined(DEPTH)
    fragment = vec4(1.0);
#elif defined(VERTEXLIT)
    fragment = vec4(vColor.rgb, 1.0) * vColor.a;
#ifdef MARKED
    mark = vec4(0.0);
#endif
#else
    vec3 color = vColor.rgb;
    float alpha = vColor.a;
#if defined(UNLIT)
    vec4 picture = texture(uPicture, vUv);
    color *= picture.rgb;
#elif defined(WATER)
    color = water() * mix(mix(uShade.rgb, uSun.rgb, 0.4), uSun.rgb, sunlight());
    alpha = 1.0;
#elif !defined(OUTLINE)
    float lit = band(0.16, 0.07, vTerms.x) * sunlight();
    color *= mix(mix(uShade.rgb, uSun.rgb, lit), vec3(1.15), vTerms.w);
#ifdef TOON
    color += uRim.rgb * (color * 0.22 + 0.05) * band(0.62, 0.08, vTerms.y) * uStyle.y;
#endif
#endif

#ifdef CUTOUT
    float unburnt = texture(uNoise, vUv).g - mix(-0.1, 0.9, sqrt(uCut.x));
    float nearHole = 1.0 - distance(gl_FragCoord.xy, uPeephole.xy) / uPeephole.w;
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
#ifdef OUTLINE
    const bool inTheWay = true; // The hull is the far side of a shape, and would show through the hole in its near side.
#else
    bool inTheWay = dot(vec4(vWorld, 1.0), uPeepholeFront) > 0.0;
#endif
    float cutAway = uCut.y > 0.0 && inTheWay ? clamp(nearHole * 3.0, 0.0, 1.0) : 0.0;
    if (unburnt < 0.0 || cutAway > dither)
        discard;
    color = mix(uEdge.rgb, color, band(0.07, 0.03, unburnt));
#endif

#ifdef UNLIT
    fragment = vec4(color, picture.a * uCut.z) * alpha;
#else
#ifdef TOON
    color = mix(color, uFlash.rgb, uFlash.a);
#endif
    fragment = vec4(mix(color, uFog.rgb, clamp(vTerms.z, 0.0, 1.0) * uFog.a), 1.0) * alpha;
#endif
#ifdef MARKED
#ifdef TOON
    mark = vec4(mix(vMark.rgb, uFog.rgb, clamp(vTerms.z, 0.0, 1.0) * uFog.a), vMark.a);
#ifdef CUTOUT
    // What is left in the hole casts no outline over what shows through it, as the hull is cut there too.
    mark.a *= 1.0 - cutAway;
#endif
#else
    mark = vec4(0.0);
#endif
#endif
#endif
}
