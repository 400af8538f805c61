// Light that rises from the foot of the wall, with pulses running along it.
void paint(inout Surface s)
{
    float fade = 1.0 - s.uv.y;
    float pulse = abs(fract((s.local.x + s.local.z) * 0.125 - time * 0.2) - 0.5);
    s.color.a = fade * fade * fade * (0.3 + 0.7 * pulse) + 0.5 * smoothstep(0.88, 0.97, fade);
}
