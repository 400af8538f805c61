// Rays that turn behind a crest, in the screen's own colour.
void paint(inout Surface s)
{
    float rays = smoothstep(-0.15, 0.15, sin(atan(s.local.y, s.local.x) * 12.0 + time));
    float middle = 1.0 - length(s.uv - 0.5) * 1.3;
    s.color.rgb = mix(vec3(0.07, 0.05, 0.22), s.color.rgb, middle * (0.55 + 0.5 * rays));
}
