// A cone of light is thickest where the eye looks through its middle.
void paint(inout Surface s)
{
    float thickness = dot(s.normal, s.toCamera);
    s.color.a *= thickness * thickness * s.color.a * 1.5 + 0.25 * thickness * thickness;
}
