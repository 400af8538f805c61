// Carries a patch to its ripple, flat on whichever wall or the ceiling is nearest. The vertex colour picks the ripple.
uniform vec4 _CollisionPosition_0, _CollisionPosition_1, _CollisionPosition_2;
uniform float _WaveTime_0, _WaveTime_1, _WaveTime_2;
uniform vec3 _Walls;

const float Reach = 3.2;

// From the hit along the wall, in reaches; and how far the ripple has run.
out vec3 ripple;
out vec2 onWall;

void displace(inout Vertex v)
{
    vec3 slot = v.color.rgb;
    float run = sqrt(dot(slot, vec3(_WaveTime_0, _WaveTime_1, _WaveTime_2)));
    vec3 centreSpot = v.world - v.position;
    vec3 hit = mat3(_CollisionPosition_0.xyz, _CollisionPosition_1.xyz, _CollisionPosition_2.xyz) * slot - centreSpot;

    vec3 gap = _Walls - abs(hit);
    bool isEnd = gap.x < min(gap.y, gap.z);
    bool isCeiling = !isEnd && gap.y < gap.z;
    vec3 across = isEnd ? vec3(0.0, 0.0, 1.0) : vec3(1.0, 0.0, 0.0);
    vec3 up = isCeiling ? vec3(0.0, 0.0, 1.0) : vec3(0.0, 1.0, 0.0);

    // A slot at rest has no size, and so costs nothing.
    vec3 corner = hit + (across * v.position.x + up * v.position.y) * (run > 0.0 ? Reach : 0.0);
    v.position = clamp(corner, vec3(-_Walls.x, 0.0, -_Walls.z), _Walls);
    v.color = vec4(1.0);
    onWall = vec2(dot(v.position, across), dot(v.position, up));
    ripple = vec3((onWall - vec2(dot(hit, across), dot(hit, up))) / Reach, run);
}
