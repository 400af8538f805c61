// As _Wipe falls from 1 to 0, a new picture opens like a slanted blind.
uniform float _Wipe;

void paint(inout Surface s)
{
    float slat = fract(s.uv.x * 12.0 - s.uv.y * 0.3);
    s.color.rgb *= slat < _Wipe ? 0.15 : 0.8 + 0.16 * s.uv.y;
}
