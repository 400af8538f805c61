uniform float _Contrast;

in vec3 mown;

void paint(inout Surface s)
{
    vec2 pass = vec2(mown.x, mown.y + mown.z * length(s.local.xz));
    vec2 lean = clamp((abs(fract(pass + 0.25) - 0.5) - 0.25) * 70.0, -1.0, 1.0);
    s.color.rgb *= 1.0 + (lean.x + lean.y) * _Contrast * vec3(0.055, 0.038, 0.028);
}
