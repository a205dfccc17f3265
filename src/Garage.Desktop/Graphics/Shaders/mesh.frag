uniform sampler2DShadow shadows;

in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPoint;
#ifdef WORN
uniform sampler2D wearPattern;
in vec4 wear;
in vec3 mud;
#endif

out vec4 pixel;

void main()
{
#ifdef PLAIN
    float sun = 1.0;
#else
    // One filtered tap: the map has about a texel to a pixel, so its own filtering softens the edges of shadows as
    // much as the eye can tell, and samples are what a software rasteriser pays for. What moves is drawn into the
    // scenery's map, so that this one is all.
    float sun = texture(shadows, shadowPoint);
#endif
    vec3 color = shaded.rgb + sunlit * sun;

#ifdef WORN
    // Clean parts of a worn mesh, such as the body of a car with a cracked window, skip the pattern.
    if (wear.z + wear.w > 0.0)
    {
        vec2 pattern = texture(wearPattern, wear.xy).rg;
        color = mix(color, vec3(0.93, 0.97, 1.0), pattern.g * wear.w);
        float splash = clamp((0.16 + wear.z * 0.29 - pattern.r) * 11.0, 0.0, 1.0);
        color = mix(color, mud, min(wear.z * 4.0, 1.0) * splash * 0.62 + wear.z * 0.17);
    }
#endif

    pixel = vec4(color * shaded.a, shaded.a);
}
