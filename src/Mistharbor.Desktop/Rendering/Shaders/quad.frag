uniform vec4 uTint;
uniform vec4 uTone;        // grey, brightness, added light, coverage (0 adds light)
uniform vec4 uReveal;      // dissolved in, filled from the left, position of the shine
uniform vec4 uEdge;
uniform vec4 uHole;        // centre in pixels, half size
uniform vec4 uHoleShape;   // corner radius, softness
uniform vec4 uLens;        // the size of a texel, the strength of the hold effect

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

void main()
{
#if defined(PLAIN)
    fragment = vColor;
#elif defined(STYLED)
    fragment = styled(texture(uPicture, vUv) * vColor);
#elif defined(SMOOTHED)
    fragment = smoothed();
#elif defined(FRINGED)
    fragment = fringed();
#else
    fragment = texture(uPicture, vUv) * vColor;
#endif
}
