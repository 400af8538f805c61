// One layer of long grass: it keeps the blades that are taller than its height.
uniform sampler2D _Base_Color;
uniform float _AlphaClip;
uniform vec4 _ColorBlend;

void paint(inout Surface s)
{
    float blade = texture(_Base_Color, s.uv).r;
    s.color = vec4(s.color.rgb * _ColorBlend.rgb * (0.85 + 0.5 * blade), step(_AlphaClip, blade));
}
