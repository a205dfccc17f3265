layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 finish; // paint, glow, gloss, glass

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 sky;
uniform vec3 bounce;
uniform float shadowBias;
uniform float greyness;

// One array, so that a draw costs one call. The order is MeshProgram.Instance's.
uniform vec4 instance[12];
#define WORLD mat4(instance[0], instance[1], instance[2], instance[3])
#define NORMALS mat3(instance[4].xyz, instance[5].xyz, instance[6].xyz)
#define SWELL instance[4].w
#define CUTOUT instance[5].w
#define GLASS instance[6].w
#define TINT instance[7]
#define PAINT instance[8]
#define DIRT instance[9]
#define FLASH instance[10]
#define CRACKS instance[11].x
#define SEED instance[11].y
#define FLASH_ONLY instance[11].z
#define UNLIT instance[11].w

// Light is worked out here, and the fragment shader only decides how much of the sun arrives.
out vec4 shaded;
out vec3 sunlit;
out vec3 shadowPoint;
#ifdef WORN
out vec4 wear; // pattern coordinates, dirt, cracks
out vec3 mud;
#endif

vec3 drain(vec3 c) { return mix(c, vec3(dot(c, vec3(0.3, 0.59, 0.11))), greyness); }

void main()
{
    vec4 point = WORLD * vec4(position, 1.0);
    vec3 n = normalize(NORMALS * normal);
    point.xyz += n * SWELL;
    gl_Position = worldToClip * point;

    vec3 lift = vec3(n.x * shadowBias, 0.04, n.z * shadowBias);
    shadowPoint = (worldToShadow * vec4(point.xyz + lift, 1.0)).xyz * 0.5 + 0.5;

    vec4 albedo = color * TINT * mix(vec4(1.0), PAINT, finish.x);
    albedo.rgb = mix(albedo.rgb, FLASH.rgb, FLASH_ONLY);
    albedo.a = mix(albedo.a, step(0.5, albedo.a), CUTOUT);

    // Walls take a soft fill from the viewer's side and darken towards the ground, which stands in for occlusion.
    float wall = 1.0 - abs(n.y);
    vec3 ambient = mix(bounce, sky, n.y * 0.5 + 0.5) * (1.0 + 0.3 * min(n.y, 0.0));
    ambient += wall * (0.14 * dot(n, toEye) - 0.07 * (1.0 - clamp(abs(point.y) * 0.4, 0.0, 1.0)));
    vec3 sun = (1.0 - sky) * clamp(dot(n, toSun) / toSun.y, 0.0, 1.15);

    float glint = max(dot(n, normalize(toSun + toEye + vec3(0.0, -0.5, 0.0))), 0.0);
    glint *= glint;
    glint *= glint;
    vec3 highlight = vec3(glint * glint * finish.z * min(wall * 4.0, 1.0) * 0.4);

    highlight /= mix(1.0, max(albedo.a, 0.01), GLASS);
    float lit = 1.0 - max(finish.y, UNLIT);
    vec3 flash = mix(FLASH.rgb, vec3(1.0), FLASH_ONLY);
    shaded = vec4(drain(mix(albedo.rgb * mix(vec3(1.0), ambient, lit), flash, FLASH.a)), albedo.a);
    sunlit = drain(albedo.rgb * sun + highlight) * (lit * (1.0 - FLASH.a));

#ifdef WORN
    vec2 pattern = (position.xz + position.y * vec2(0.9, 0.45)) * 0.23 + SEED * vec2(0.37, 0.71);
    wear = vec4(pattern, DIRT.a * (1.2 - 0.16 * clamp(point.y, 0.0, 3.0)), CRACKS * finish.w);
    mud = DIRT.rgb * (ambient + sun * 0.7);
#endif
}
