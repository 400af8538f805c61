#version 330

// Hides the steps of edges by blurring along them, and never across. This runs only without a graphics card, where
// reading the picture is the main cost: so it fetches whole pixels by their index, and takes two of the four neighbours
// from the derivatives of its own block of two by two.
uniform sampler2D u_picture;

out vec4 o_color;

float contrast(vec4 a, vec4 b)
{
    vec4 difference = a - b;
    return dot(difference, difference);
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(u_picture, 0) - 1;
    vec2 parity = vec2(pixel & 1);
    vec2 inwards = (1.0 - 2.0 * parity) * vec2(dFdx(parity.x), dFdy(parity.y));
    ivec2 outwards = -ivec2(inwards);

    vec4 middle = texelFetch(u_picture, pixel, 0);
    vec4 innerX = middle + dFdx(middle) * inwards.x;
    vec4 innerY = middle + dFdy(middle) * inwards.y;
    vec4 outerX = texelFetch(u_picture, ivec2(clamp(pixel.x + outwards.x, 0, last.x), pixel.y), 0);
    vec4 outerY = texelFetch(u_picture, ivec2(pixel.x, clamp(pixel.y + outwards.y, 0, last.y)), 0);

    // Faint edges are left alone.
    float level = contrast(innerY, outerY);
    float upright = contrast(innerX, outerX);
    vec2 shares = vec2(level, upright) * (0.28 / (level + upright + 0.01));
    o_color = middle * (1.0 - 2.0 * (shares.x + shares.y)) + (innerX + outerX) * shares.x + (innerY + outerY) * shares.y;
}
