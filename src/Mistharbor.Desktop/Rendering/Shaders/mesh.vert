layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec3 aHullNormal;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec4 aTraits; // bone, glow, outline, sway

uniform vec4 uWorldToClip[4];
uniform vec4 uWorldToShadow[4];
uniform vec4 uEye;         // position; w is 1 for an orthographic view
uniform vec4 uForward;     // direction; w is the time
uniform vec4 uViewport;    // half width and height in pixels, pixels per design pixel, pixels per unit at distance 1
uniform vec4 uToSun;       // direction; w is the size of a shadow texel
uniform vec4 uFogRange;    // start, 1 / length
uniform vec4 uWeather;     // wind, snow, lamp count, walker count
uniform vec4 uLampPlaces[10]; // position, flicker
uniform vec4 uLampColors[10]; // colour, range
uniform vec4 uWalkers[2];
uniform vec4 uInk;

// A faded mesh writes its depth in one program and its surface in another, and the surface shows only where the two agree.
invariant gl_Position;

#ifdef JOINTED
uniform vec4 uBones[192];
#else
uniform vec4 uBones[3];
#endif
uniform vec4 uTint;
uniform vec4 uGlowTint;    // colour; w is how much of it the glowing parts take
uniform vec4 uStyle;       // outline width, rim, glow, grey
uniform vec4 uDarken;      // how far the colours darken, keeping their hue
uniform vec4 uLift;        // height, the level above which it applies
uniform vec4 uMotion;      // water: speed, wave height, pattern scale, foam; unlit: UV offset, fresnel

out vec4 vColor;
out vec4 vTerms;           // facing the sun, rim, fog, glow
out vec3 vShadow;
out vec2 vUv;
#ifdef VERTEXLIT
uniform vec4 uSun;
uniform vec4 uShade;
uniform vec4 uFog;         // colour; w is its full strength
#endif
#ifdef CUTOUT
out vec3 vWorld;
#endif
#ifdef MARKED
uniform vec4 uCut;         // w: the width of the outline that the model casts, as a share of the usual
out vec4 vMark;            // the colour of the outline that the model casts, and its width
#endif

const float OUTLINE_IN_UNITS = 0.022;
const float WALKER_REACH = 1.6;

vec3 swayed(vec3 world, float sway)
{
    float phase = uForward.w * 1.7 + world.x * 0.6 + world.z * 0.45;
    world.xz += vec2(sin(phase), 0.5 * sin(phase * 1.37)) * uWeather.x * sway;
    for (int i = 0; i < int(uWeather.w); i++)
    {
        vec3 away = world - uWalkers[i].xyz;
        world.xz += away.xz * max(1.0 - length(away) / WALKER_REACH, 0.0) * sway * 1.5;
    }
    return world;
}

// A rasterizer on the processor pays for the loop in every vertex even when there are no lamps, so it is compiled only
// for a scene that has some.
vec3 lamplight(vec3 world)
{
    vec3 light = vec3(1.0);
#ifdef LAMPS
    for (int i = 0; i < int(uWeather.z); i++)
    {
        float reach = max(1.0 - distance(world, uLampPlaces[i].xyz) / max(uLampColors[i].w, 0.01), 0.0);
        float flicker = 1.0 + 0.2 * uLampPlaces[i].w * sin(uForward.w * 9.0 + float(i) * 2.4);
        light += uLampColors[i].rgb * reach * reach * flicker;
    }
#endif
    return light;
}

// Pushes the hull outwards on the screen, so that outlines stay about as thick near and far.
vec2 outlineShift(vec4 clip, vec3 hullNormal)
{
    vec4 along = MATRIX(uWorldToClip) * vec4(hullNormal, 0.0);
    vec2 outwards = (along.xy * clip.w - clip.xy * along.w) * uViewport.xy;
    float nearness = clamp(OUTLINE_IN_UNITS * uViewport.w / (clip.w * uViewport.z), 0.8, 1.2);
    float pixels = uStyle.x * aTraits.z * uViewport.z * nearness;
    return outwards * inversesqrt(dot(outwards, outwards) + 1e-20) * pixels / uViewport.xy * clip.w;
}

void main()
{
#ifdef JOINTED
    int bone = int(aTraits.x * 255.0 + 0.5) * 3;
#else
    const int bone = 0;
#endif
    mat3x4 toWorld = mat3x4(uBones[bone], uBones[bone + 1], uBones[bone + 2]);
    vec3 local = aPosition;
    local.y += local.y > uLift.y ? uLift.x : 0.0;
#ifdef WATER
    vec2 onSheet = vec2(aPosition.x, dot(aPosition, cross(vec3(1.0, 0.0, 0.0), aNormal))) * uMotion.z;
    float time = uForward.w * uMotion.x;
    vec2 swell = sin(onSheet.yx * 9.0 + time * vec2(4.0, 3.1));
    local += aNormal * (swell.x + swell.y) * uMotion.y * 0.08;
    vUv = onSheet + swell * 0.014 + time * vec2(0.03, 0.02);
#endif
    vec3 world = vec4(local, 1.0) * toWorld;
#ifdef SWAYING
    if (aTraits.w > 0.0)
        world = swayed(world, aTraits.w);
#endif
    gl_Position = MATRIX(uWorldToClip) * vec4(world, 1.0);
#ifdef CUTOUT
    vWorld = world;
#endif

#ifndef DEPTH
    vec3 normal = normalize(vec4(aNormal, 0.0) * toWorld);
    vec3 toEye = uEye.w > 0.5 ? -uForward.xyz : normalize(uEye.xyz - world);
    float facing = dot(normal, toEye);
    float glow = max(aTraits.y, uStyle.z);

    vec3 color = mix(aColor.rgb, uGlowTint.rgb, uGlowTint.w * aTraits.y);
    color = mix(color, vec3(luminance(color) * 0.8 + 0.35), uStyle.w) * (1.0 - uDarken.x);
#ifdef UNLIT
    color *= uTint.rgb;
#else
    color *= mix(vec3(1.0), uTint.rgb, aColor.a);
#endif
    vColor = vec4(color, aColor.a * uTint.a);
    vTerms = vec4(0.0, 0.0, (dot(world - uEye.xyz, uForward.xyz) - uFogRange.x) * uFogRange.y, glow);
#ifdef MARKED
    vMark = vec4(mix(uInk.rgb, color * color * 0.5, 0.35 + 0.4 * glow), clamp(aTraits.z * uCut.w, 0.0, 1.0));
#endif

#if defined(OUTLINE)
    gl_Position.xy += outlineShift(gl_Position, vec4(aHullNormal, 0.0) * toWorld);
    vColor = vec4(mix(uInk.rgb, color * color * 0.5, 0.35 + 0.4 * glow), uTint.a);
#elif defined(UNLIT)
    vUv = vec2(aUv.x, 1.0 - aUv.y) + uMotion.xy;
    vColor.a *= mix(1.0, 1.0 - abs(facing), uMotion.z);
#elif defined(WATER)
    vColor = vec4(aColor.rgb, aColor.a);
    vTerms.x = swell.x * swell.y;
#else
#ifndef JOINTED
    color = mix(color, vec3(0.95, 0.97, 1.0), uWeather.y * band(0.7, 0.3, normal.y) * (1.0 - glow));
#endif
    // A little of the light's slope stays inside each band, so that facets can be told apart.
    vTerms.x = dot(normal, uToSun.xyz);
    vTerms.y = (1.0 - facing) * (0.88 + 0.12 * normal.y);
    vColor = vec4(color * lamplight(world) * (0.9 + 0.1 * vTerms.x + 0.035 * normal.y), uTint.a);
#ifdef VERTEXLIT
    // As the fragment shader would light it, but once for each vertex.
    vColor.rgb *= mix(mix(uShade.rgb, uSun.rgb, band(0.16, 0.07, vTerms.x)), vec3(1.15), vTerms.w);
    vColor.rgb = mix(vColor.rgb, uFog.rgb, clamp(vTerms.z, 0.0, 1.0) * uFog.a);
#endif
#endif

#ifdef SHADOWED
    vShadow = (MATRIX(uWorldToShadow) * vec4(world + (normal * 2.5 + uToSun.xyz * 3.0) * uToSun.w, 1.0)).xyz * 0.5 + 0.5;
#endif
#if defined(CUTOUT) && !defined(UNLIT)
    vUv = (aPosition.xy + aPosition.z * vec2(0.7, 0.45)) * 0.45;
#endif
#endif
}
