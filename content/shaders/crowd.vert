// Stands each fan up towards the camera and picks its pose. The data are its figure, phase, liveliness and size.
uniform vec2 _Sheet;

// The game time until which each half of the stadium cheers, and which half this is.
uniform vec2 _CheerUntil;
uniform vec2 _Half;

// From afar faces and outlines would blur into brown, so a fan gives way to a dot in a club colour.
uniform vec3 _First, _Second;

out vec4 fromAfar;

void displace(inout Vertex v)
{
    float phase = v.data.y * 6.283;
    float liveliness = v.data.z;

    // They sit down one by one after a cheer, and now and then a wave runs along the stands.
    float cheer = clamp(dot(_CheerUntil, _Half) - time - liveliness * 0.6, 0.0, 0.3) / 0.3;
    float wave = smoothstep(0.985, 1.0, sin(v.world.x * 0.04 - time * 0.35));
    float mood = sin(time * 0.5 + phase * 3.0) * 0.35 + liveliness;
    float pose = max(cheer, wave) > 0.3 || mood > 1.02 ? 2.0 : step(0.7, mood) * step(0.0, sin(time * 11.0 + phase));
    float hop = abs(sin(time * (4.0 + 2.0 * liveliness) + phase)) * (0.05 * liveliness + 0.4 * cheer) + 0.3 * wave;

    // Leaning back halfway keeps them from looking squashed from above.
    vec3 back = normalize(v.toCamera * vec3(1.0, 0.5, 1.0));
    vec3 right = normalize(vec3(-back.z, 0.0, back.x));
    float sway = sin(time * 1.6 + phase) * 0.06 * v.position.y;
    v.push = (right * (v.position.x + sway) + cross(right, back) * v.position.y) * v.data.w + vec3(0.0, hop, 0.0);
    v.position = vec3(0.0);
    vec3 colours = v.data.y < 0.72 ? _First : _Second;
    fromAfar = vec4(colours * (0.7 + 0.4 * v.uv.y), 0.55 * smoothstep(45.0, 85.0, length(v.toCamera)));

    // The sheet's last two rows show them from behind.
    if (dot(placed(vec3(0.0, 0.0, 1.0)) - placed(vec3(0.0)), back) > 0.4)
        pose = 3.0 + step(2.0, pose);

    v.uv = (v.uv + vec2(v.data.x, pose)) / _Sheet;
}
