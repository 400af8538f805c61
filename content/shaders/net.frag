// Cords along the whole texture coordinates. Those thinner than a pixel grow fainter, so that a far net does not shimmer.
const float HalfCord = 0.055;

void paint(inout Surface s)
{
    vec2 pixel = fwidth(s.uv);
    vec2 drawn = max(vec2(HalfCord), pixel * 0.6);
    vec2 cord = clamp((drawn - abs(fract(s.uv + 0.5) - 0.5)) / pixel + 0.5, 0.0, 1.0) * HalfCord / drawn;
    s.color.a = 0.06 + 0.85 * max(cord.x, cord.y);
}
