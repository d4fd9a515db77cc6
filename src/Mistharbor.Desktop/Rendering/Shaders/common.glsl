// Shared by every shader. Matrices arrive as four vectors each; all colours leave premultiplied.

// Lets a shader read four texels at once where the driver can.
#extension GL_ARB_texture_gather : enable

#define MATRIX(rows) mat4(rows[0], rows[1], rows[2], rows[3])

uniform sampler2D uPicture;
uniform sampler2D uNoise; // Tiles. Red: distance to the nearest cell border. Green: soft clouds.

float luminance(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

// A cheaper smoothstep: 0 below the edge, 1 above it, blended over the given width.
float band(float edge, float width, float value) { return clamp((value - edge) / width + 0.5, 0.0, 1.0); }
