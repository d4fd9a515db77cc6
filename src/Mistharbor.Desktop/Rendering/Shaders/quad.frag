#ifdef PAIREDOUTLINED
#define OUTLINED
#endif

uniform vec4 uTint;
uniform vec4 uTone;        // grey, brightness, added light, coverage (0 adds light)
uniform vec4 uReveal;      // dissolved in, filled from the left, position of the shine
uniform vec4 uEdge;
uniform vec4 uHole;        // centre in pixels, half size
uniform vec4 uHoleShape;   // corner radius, softness
uniform vec4 uLens;        // the size of a texel, the strength of the hold effect
uniform sampler2D uDepth;
uniform vec4 uOutline;     // the near and far planes, whether the view is orthographic
uniform vec4 uReach;       // the offsets of the pixels that an outline is found from: along an axis, across it

in vec2 vUv;
in vec2 vLocal;
in vec4 vColor;
out vec4 fragment;

vec4 styled(vec4 color)
{
    color.rgb = mix(color.rgb, vec3(luminance(color.rgb)), uTone.x) * uTone.y;
    float shine = abs((vLocal.x + 0.4 * (1.0 - vLocal.y)) / 1.4 - uReveal.z);
    color.rgb += color.a * (uTone.z + 0.55 * band(0.0, 0.12, 0.09 - shine));

    float fromCentre = abs(vLocal.x - 0.5) * 2.0;
    float shown = (uReveal.x < 1.0 ? uReveal.x * 1.1 : 9.0) - mix(texture(uNoise, vLocal * vec2(1.5, 0.75)).g, fromCentre, 0.6) - 0.02;
    color.rgb = mix(uEdge.rgb * color.a, color.rgb, max(band(0.08, 0.04, shown), 1.0 - uEdge.a));
    color *= band(0.0, 0.02, shown) * (uReveal.y < 1.0 ? step(vLocal.x, uReveal.y) : 1.0);

    vec2 corner = abs(gl_FragCoord.xy - uHole.xy) - uHole.zw + uHoleShape.x;
    float outside = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - uHoleShape.x;
    color *= band(0.0, uHoleShape.y, outside) * uTint;
    return vec4(min(color.rgb, color.a), color.a * uTone.w);
}

// Blurs along an edge, and not across it. The four corner taps each average four texels.
vec4 smoothed()
{
    vec2 reach = uLens.xy * 0.5;
    vec4 a = texture(uPicture, vUv - reach), b = texture(uPicture, vUv + vec2(reach.x, -reach.y));
    vec4 c = texture(uPicture, vUv + vec2(-reach.x, reach.y)), d = texture(uPicture, vUv + reach);
    vec2 along = vec2(c.g + d.g - a.g - b.g, a.g + c.g - b.g - d.g);
    along *= 0.6 * uLens.xy / (length(along) + 0.1);
    return 0.5 * (texture(uPicture, vUv - along) + texture(uPicture, vUv + along));
}

vec4 fringed()
{
    vec2 fromCentre = vUv - 0.5;
    float rim = dot(fromCentre, fromCentre) * uLens.z;
    vec2 shift = fromCentre * rim * 0.035;
    vec4 color = texture(uPicture, vUv - shift);
    color.r = texture(uPicture, vUv).r;
    color.b = texture(uPicture, vUv - 2.0 * shift).b;
    return vec4(color.rgb * (1.0 - rim * vec3(1.0, 0.95, 0.7)), color.a);
}

#ifdef OUTLINED
float distanceOf(float depth)
{
    float near = uOutline.x, far = uOutline.y;
    return uOutline.z > 0.5 ? mix(near, far, depth) : near * far / (far - depth * (far - near));
}

// Keeps the nearer of the pixel found so far and another, at an offset from this one.
#define NEARER(offset)                                                                                                 \
    {                                                                                                                  \
        ivec2 there = clamp(here + (offset), ivec2(0), last);                                                          \
        float seen = texelFetch(uDepth, there, 0).r;                                                                   \
        caster = seen < nearest ? there : caster;                                                                      \
        nearest = min(seen, nearest);                                                                                  \
    }

// Keeps the nearer of that and two more, which lie in one square of four pixels from a corner at an offset from this
// one where the offsets across and along an axis differ by one: a gather reads the square at once, and answers its
// pixels in the order (0, 1), (1, 1), (1, 0), (0, 0) from the corner.
#if defined(PAIREDOUTLINED) && defined(GL_ARB_texture_gather)
#define NEARER_TWO(corner, first, second, firstOffset, secondOffset)                                                   \
    {                                                                                                                  \
        vec4 square = textureGather(uDepth, (vec2(here + (corner)) + 1.0) / vec2(last + 1));                           \
        caster = square.first < nearest ? clamp(here + (firstOffset), ivec2(0), last) : caster;                        \
        nearest = min(square.first, nearest);                                                                          \
        caster = square.second < nearest ? clamp(here + (secondOffset), ivec2(0), last) : caster;                      \
        nearest = min(square.second, nearest);                                                                         \
    }
#else
#define NEARER_TWO(corner, first, second, firstOffset, secondOffset) NEARER(firstOffset) NEARER(secondOffset)
#endif

// A model's outline falls on whatever lies clearly behind it within the outline's width of its edge, as the hull of a
// slightly larger model would: the nearest of eight pixels round this one casts it, in the colour and at the share of
// the width that it marked (the picture). They lie 30 degrees either side of each axis, a little beyond the width, so
// that an edge across an axis is reached at the width, as a pixel on the axis would reach it: on a rasterizer on the
// processor each read costs about a tenth of the pass, and a gather of two of them three quarters of that. The pass
// covers the cells round the models that cast outlines, texel for texel.
vec4 outlined()
{
    ivec2 here = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(uDepth, 0) - 1;
    int along = int(uReach.x), across = int(uReach.y);
    float depth = texelFetch(uDepth, here, 0).r;
    float nearest = depth;
    ivec2 caster = here;
    NEARER_TWO(ivec2(across, across), x, z, ivec2(across, along), ivec2(along, across))
    NEARER_TWO(ivec2(-along, across), y, w, ivec2(-across, along), ivec2(-along, across))
    NEARER_TWO(ivec2(-along, -along), x, z, ivec2(-along, -across), ivec2(-across, -along))
    NEARER_TWO(ivec2(across, -along), y, w, ivec2(along, -across), ivec2(across, -along))
    if (nearest == depth)
        discard;
    float distance = distanceOf(depth);
    float margin = distance * 0.012 + 0.05;
    vec4 mark = texelFetch(uPicture, caster, 0);
    float strength = mark.a * band(margin, margin, distance - distanceOf(nearest));
    if (strength <= 0.0)
        discard;
    return vec4(mark.rgb, 1.0) * strength;
}
#endif

void main()
{
#if defined(PLAIN)
    fragment = vColor;
#elif defined(COPIED)
    fragment = texture(uPicture, vUv);
#elif defined(STYLED)
    fragment = styled(texture(uPicture, vUv) * vColor);
#elif defined(SMOOTHED)
    fragment = smoothed();
#elif defined(OUTLINED)
    fragment = outlined();
#elif defined(FRINGED)
    fragment = fringed();
#else
    fragment = texture(uPicture, vUv) * vColor;
#endif
}
