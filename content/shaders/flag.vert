// Waves run from the pole, at u = 0, to the free edge.
void displace(inout Vertex v)
{
    float wave = v.uv.x * 6.0 - time * 5.0 + (v.position.x + v.position.z) * 0.35;
    v.position += (v.normal * 0.2 + vec3(0.0, 0.08, 0.0)) * sin(wave) * v.uv.x;
    v.color.rgb *= 0.84 + 0.16 * cos(wave);
}
