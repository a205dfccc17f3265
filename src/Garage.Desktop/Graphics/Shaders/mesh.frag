uniform sampler2DShadow stillShadows;
uniform sampler2DShadow movingShadows;
uniform vec3 stillScale;
uniform vec3 stillOffset;
uniform vec2 softness; // of the still map and of the moving one, in texture coordinates

in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPoint;
#ifdef WORN
uniform sampler2D wearPattern;
in vec4 wear;
in vec3 mud;
#endif

out vec4 pixel;

float sunThrough(sampler2DShadow map, vec3 point, float reach)
{
    vec3 a = vec3(reach, reach * 0.4, 0.0);
    vec3 b = vec3(-a.y, a.x, 0.0);
    return 0.25 * (texture(map, point + a) + texture(map, point - a) + texture(map, point + b) + texture(map, point - b));
}

void main()
{
    float sun = min(
        sunThrough(stillShadows, shadowPoint * stillScale + stillOffset, softness.x),
        sunThrough(movingShadows, shadowPoint, softness.y));
    vec3 color = shaded.rgb + sunlit * sun;

#ifdef WORN
    vec2 pattern = texture(wearPattern, wear.xy).rg;
    color = mix(color, vec3(0.93, 0.97, 1.0), pattern.g * wear.w);
    float splash = clamp((wear.z * 0.52 - pattern.r) * 14.0, 0.0, 1.0);
    color = mix(color, mud, min(wear.z * 4.0, 1.0) * splash * 0.72 + wear.z * 0.16);
#endif

    pixel = vec4(color * shaded.a, shaded.a);
}
