// Turns a square to the camera, and brings it forward so that its own lamp does not cut into it. The data are its size.
void displace(inout Vertex v)
{
    vec3 back = normalize(v.toCamera);
    vec3 right = normalize(vec3(-back.z, 0.0, back.x));
    v.push = (right * v.position.x + cross(right, back) * v.position.y) * v.data.x + back * min(v.data.x * 0.2, 2.0);
    v.position = vec3(0.0);
}
