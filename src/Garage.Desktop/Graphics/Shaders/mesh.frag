uniform sampler2DShadow stillShadows;
uniform sampler2DShadow movingShadows;
uniform vec3 stillScale;
uniform vec3 stillOffset;
uniform float softness; // of the still map, in texture coordinates

in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPoint;
#ifdef WORN
uniform sampler2D wearPattern;
in vec4 wear;
in vec3 mud;
#endif

out vec4 pixel;

// Each sample is itself filtered, and samples are what a software rasteriser pays for: two soften the long edges of the
// scenery's shadows, and one does for what moves.
float sunThrough(sampler2DShadow map, vec3 point, float reach)
{
    vec3 apart = vec3(reach * 0.35, reach, 0.0);
    return 0.5 * (texture(map, point + apart) + texture(map, point - apart));
}

void main()
{
#ifdef PLAIN
    float sun = 1.0;
#else
    float sun = min(
        sunThrough(stillShadows, shadowPoint * stillScale + stillOffset, softness),
        texture(movingShadows, shadowPoint));
#endif
    vec3 color = shaded.rgb + sunlit * sun;

#ifdef WORN
    vec2 pattern = texture(wearPattern, wear.xy).rg;
    color = mix(color, vec3(0.93, 0.97, 1.0), pattern.g * wear.w);
    float splash = clamp((0.16 + wear.z * 0.29 - pattern.r) * 11.0, 0.0, 1.0);
    color = mix(color, mud, min(wear.z * 4.0, 1.0) * splash * 0.62 + wear.z * 0.17);
#endif

    pixel = vec4(color * shaded.a, shaded.a);
}
