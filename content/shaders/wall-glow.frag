// Light that rises from the foot of the wall between slanted bars, with pulses running along it.
void paint(inout Surface s)
{
    float along = s.local.x + s.local.z;
    float fade = 1.0 - s.uv.y;
    float pulse = abs(fract(along * 0.125 - time * 0.2) - 0.5) * 2.0;
    float bar = smoothstep(0.3, 0.45, abs(fract(along * 2.0 - s.uv.y * 0.6) - 0.5));
    float core = smoothstep(0.82, 0.95, fade);
    s.color = vec4(mix(s.color.rgb, vec3(1.0), core * 0.5), fade * fade * (0.4 + 0.35 * pulse + 0.3 * bar) + 0.3 * core);
}
