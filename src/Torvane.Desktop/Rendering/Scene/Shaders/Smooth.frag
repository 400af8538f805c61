#version 330

// Hides the steps of edges by blurring along them, and never across. It reads whole pixels only, as a filtered read
// costs four times as much without a graphics card.
uniform sampler2D u_picture;
uniform vec2 u_pixel;

in vec2 v_uv;

out vec4 o_color;

vec4 pixel(float x, float y)
{
    return textureLod(u_picture, v_uv + vec2(x, y) * u_pixel, 0.0);
}

float contrast(vec4 a, vec4 b)
{
    vec4 difference = a - b;
    return dot(difference, difference);
}

void main()
{
    vec4 left = pixel(-1, 0);
    vec4 right = pixel(1, 0);
    vec4 below = pixel(0, -1);
    vec4 above = pixel(0, 1);
    float level = contrast(below, above);
    float upright = contrast(left, right);

    // Faint edges are left alone.
    vec2 shares = vec2(level, upright) * (0.28 / (level + upright + 0.01));
    o_color = pixel(0, 0) * (1.0 - 2.0 * (shares.x + shares.y)) + (left + right) * shares.x + (below + above) * shares.y;
}
