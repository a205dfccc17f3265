uniform sampler2D picture;

in vec2 picturePoint;
in vec4 ink;

out vec4 pixel;

// The bias picks a sharper level, which keeps lettering seen at a slant readable.
void main() { pixel = texture(picture, picturePoint, -0.6) * ink; }
