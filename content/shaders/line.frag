// A line with smooth edges down the middle half of a strip.
void paint(inout Surface s)
{
    s.color.a *= clamp((0.25 - abs(s.uv.y - 0.5)) / max(fwidth(s.uv.y), 0.01) + 0.5, 0.0, 1.0);
}
