uniform sampler2D picture;
uniform vec2 texel;
#ifdef WIDGETS
uniform sampler2D widgets;
#endif

in vec2 picturePoint;

out vec4 pixel;

// Smooths the stairs along the edges of shapes in a picture drawn with one sample to a pixel. Flat areas, which are most
// of the screen, keep the pixel as it is; an edge is found from the brightness of the four diagonal neighbours, and the
// pixel is blended with its neighbours along it.
const float Contrast = 1.0 / 32.0;
const float RelativeContrast = 1.0 / 12.0;
const float LongestReach = 6.0;

float brightness(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

vec3 at(vec2 offset) { return texture(picture, picturePoint + offset * texel).rgb; }

// The picture is as large as the window, so the pixel and its neighbours are whole texels: fetched as they are, each
// costs a software rasteriser one read instead of the four of a filtered tap.
float neighbour(ivec2 point, ivec2 offset, ivec2 last)
{
    return brightness(texelFetch(picture, clamp(point + offset, ivec2(0), last), 0).rgb);
}

void main()
{
    ivec2 point = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(picture, 0) - 1;
    vec4 middle = texelFetch(picture, point, 0);
    float m = brightness(middle.rgb);
    float nw = neighbour(point, ivec2(-1, 1), last);
    float ne = neighbour(point, ivec2(1, 1), last);
    float sw = neighbour(point, ivec2(-1, -1), last);
    float se = neighbour(point, ivec2(1, -1), last);
    float darkest = min(m, min(min(nw, ne), min(sw, se)));
    float brightest = max(m, max(max(nw, ne), max(sw, se)));
    vec4 smoothed = middle;
    if (brightest - darkest >= max(Contrast, brightest * RelativeContrast))
    {
        // At right angles to the change in brightness, and so along the edge.
        vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
        float damping = max((nw + ne + sw + se) * 0.03, 1.0 / 128.0);
        along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -LongestReach, LongestReach);

        vec3 near = 0.5 * (at(along * (1.0 / 3.0 - 0.5)) + at(along * (2.0 / 3.0 - 0.5)));
        vec3 far = near * 0.5 + 0.25 * (at(along * -0.5) + at(along * 0.5));
        float b = brightness(far);
        smoothed = vec4(b < darkest || b > brightest ? near : far, middle.a);
    }

#ifdef WIDGETS
    // The widgets' picture, whose first row is the top of the screen, with its colours' alpha in them already.
    vec4 over = texelFetch(widgets, ivec2(point.x, last.y - point.y), 0);
    pixel = over + (1.0 - over.a) * smoothed;
#else
    pixel = smoothed;
#endif
}
