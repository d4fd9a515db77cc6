layout(location = 0) in vec4 aClip;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec2 aPictureUv; // across the picture itself, wherever it lies in the atlas
layout(location = 3) in vec4 aColor;

out vec2 vUv;
out vec2 vPictureUv;
out vec4 vColor;

void main()
{
    gl_Position = aClip;
    vUv = aUv;
    vPictureUv = aPictureUv;
    vColor = aColor;
}
