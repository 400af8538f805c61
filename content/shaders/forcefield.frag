// A ring that lights up a honeycomb as it spreads.
uniform vec2 _GoalMouth;

in vec3 ripple;
in vec2 onWall;

const vec2 Cell = vec2(1.0, 1.7320508);

// 0 in the middle of a cell and 0.5 on its edge.
float honeycomb(vec2 at)
{
    vec2 a = abs(mod(at, Cell) - Cell / 2.0);
    vec2 b = Cell / 2.0 - a;
    vec2 nearest = dot(a, a) < dot(b, b) ? a : b;
    return max(nearest.x, dot(nearest, Cell / 2.0));
}

void paint(inout Surface s)
{
    float away = length(ripple.xy);
    float left = 1.0 - ripple.z;
    float front = 1.0 - left * left * left;
    float ring = smoothstep(front - 0.45, front, away) * (1.0 - smoothstep(front - 0.04, front, away));
    float flash = (1.0 - smoothstep(0.0, 0.4, away)) * left * left * left;
    float edges = smoothstep(0.38, 0.48, honeycomb(onWall * 2.0));
    bool isMouth = abs(s.local.z) < _GoalMouth.x && s.local.y < _GoalMouth.y;
    s.color = vec4(mix(s.color.rgb, vec3(1.0), flash + 0.3 * edges), isMouth ? 0.0 : ring * left * (0.7 + 1.5 * edges) + flash);
}
