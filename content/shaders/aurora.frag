// Curtains of light that shimmer, and fade towards their top and ends.
void paint(inout Surface s)
{
    float folds = 0.65 + 0.2 * sin(s.uv.x * 90.0 + time) + 0.15 * sin(s.uv.x * 37.0 - time * 0.7);
    float rise = smoothstep(0.0, 0.12, s.uv.y) * (1.0 - s.uv.y) * (1.0 - s.uv.y);
    s.color.a = folds * rise * sin(s.uv.x * 3.1416);
}
