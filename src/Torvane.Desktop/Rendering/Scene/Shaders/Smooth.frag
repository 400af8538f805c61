#version 330

// Hides the steps of edges by blurring along them, and never across. This runs only without a graphics card, where
// reading the picture is the main cost: so it reads whole pixels, and takes two of the four neighbours from the
// derivatives of its own block of two by two.
uniform sampler2D u_picture;
uniform vec2 u_pixel;

in vec2 v_uv;

out vec4 o_color;

float contrast(vec4 a, vec4 b)
{
    vec4 difference = a - b;
    return dot(difference, difference);
}

void main()
{
    vec2 parity = mod(floor(gl_FragCoord.xy), 2.0);
    vec2 inwards = (1.0 - 2.0 * parity) * vec2(dFdx(parity.x), dFdy(parity.y));

    vec4 middle = textureLod(u_picture, v_uv, 0.0);
    vec4 innerX = middle + dFdx(middle) * inwards.x;
    vec4 innerY = middle + dFdy(middle) * inwards.y;
    vec4 outerX = textureLod(u_picture, v_uv - vec2(inwards.x * u_pixel.x, 0.0), 0.0);
    vec4 outerY = textureLod(u_picture, v_uv - vec2(0.0, inwards.y * u_pixel.y), 0.0);

    // Faint edges are left alone.
    float level = contrast(innerY, outerY);
    float upright = contrast(innerX, outerX);
    vec2 shares = vec2(level, upright) * (0.28 / (level + upright + 0.01));
    o_color = middle * (1.0 - 2.0 * (shares.x + shares.y)) + (innerX + outerX) * shares.x + (innerY + outerY) * shares.y;
}
