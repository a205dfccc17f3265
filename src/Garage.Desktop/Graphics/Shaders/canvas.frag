uniform sampler2D picture;

out vec4 pixel;

// The widgets' picture, pixel for pixel, with its first row at the top of the screen. Its colours carry their alpha
// already, so it is blended as it stands.
void main()
{
    ivec2 size = textureSize(picture, 0);
    pixel = texelFetch(picture, ivec2(gl_FragCoord.x, size.y - 1 - int(gl_FragCoord.y)), 0);
}
