in vec4 fromAfar;

void paint(inout Surface s)
{
    s.color.rgb = mix(s.color.rgb, fromAfar.rgb, fromAfar.a);
}
