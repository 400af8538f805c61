// The mower's passes, counted so that a light and a dark stripe make 1. _Mowing weighs x, z, |z| and the distance from
// the centre spot for the second pattern; _Stripes says whether the plain stripes are cut too.
uniform vec4 _Mowing;
uniform float _StripeWidth;
uniform float _Stripes;

out vec3 mown;

void displace(inout Vertex v)
{
    vec3 at = v.position / (2.0 * _StripeWidth);
    mown = vec3(at.x * _Stripes, dot(vec3(at.xz, abs(at.z)), _Mowing.xyz), _Mowing.w / (2.0 * _StripeWidth));
}
