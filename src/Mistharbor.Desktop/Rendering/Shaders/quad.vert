layout(location = 0) in vec4 aClip;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec2 aLocal; // across the graphic's rectangle, from its bottom left
layout(location = 3) in vec4 aColor;

out vec2 vUv;
out vec2 vLocal;
out vec4 vColor;

void main()
{
    gl_Position = aClip;
    vUv = aUv;
    vLocal = aLocal;
    vColor = aColor;
}
