// Each wave is a hit (its place, and how far it has run from 0 to 1) and a push (its direction and strength).
uniform vec4 _Wave_0, _Wave_1, _Wave_2;
uniform vec4 _WaveNormal_0, _WaveNormal_1, _WaveNormal_2;
uniform float _WaveRangeMultiplier;
uniform float _WaveSoftnessMultiplier;
uniform float _WaveStrengthMultiplier;
uniform float _GoalLine;

vec3 bulge(Vertex v, vec4 hit, vec4 push)
{
    float away = distance(v.world, hit.xyz) / max(_WaveRangeMultiplier, 0.01);
    float reach = exp(-away * away * 0.8) * step(away, 4.0);
    float swing = cos(hit.w * 22.0 - min(away, 4.0) * 1.2) * exp(-hit.w * _WaveSoftnessMultiplier) * min(hit.w * 40.0, 1.0);

    // The ball always comes from inside, whichever way the contact's normal points.
    vec3 outwards = v.position - vec3(sign(v.position.x) * _GoalLine, 0.0, 0.0);
    vec3 from = hit.xyz - v.world + outwards;
    return push.xyz * sign(dot(push.xyz, from)) * push.w * reach * swing;
}

void displace(inout Vertex v)
{
    float slack = smoothstep(0.0, 0.6, abs(v.position.x) - _GoalLine) * smoothstep(0.0, 0.4, v.position.y);
    vec3 hits = bulge(v, _Wave_0, _WaveNormal_0) + bulge(v, _Wave_1, _WaveNormal_1) + bulge(v, _Wave_2, _WaveNormal_2);
    vec3 draught = v.normal * 0.02 * sin(time * 1.7 + v.position.z * 1.5 + v.position.y);
    v.push = (hits * _WaveStrengthMultiplier * 0.5 + draught) * slack;
}
