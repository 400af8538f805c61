// What a surface shader's paint() is given before the light falls on it. What it does not read costs nothing. Textures
// that it samples itself have premultiplied alpha.
struct Surface
{
    vec4 color;     // To change: every colour and the texture multiplied, with straight alpha.
    vec2 uv;
    vec3 local;     // In the mesh's own space: the one to draw patterns from, as it is exact on any pitch.
    vec3 world;     // For comparing with named positions; on a far pitch it is only good to 0.002.
    vec3 normal;
    vec3 toCamera;  // A direction.
};

// Game time, in seconds.
uniform float time;

uniform sampler2D u_texture;
uniform sampler2DShadow u_shadowMap;
uniform vec3 u_origin;
uniform vec3 u_camera;
uniform vec3 u_rim;
uniform vec4 u_fogColor;
uniform float u_gloss;
uniform float u_covers;

in vec3 v_position;
in vec3 v_local;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;
in vec2 v_finish;
in vec3 v_light;
in vec3 v_shade;
in vec3 v_shadowPoint;
in float v_fog;

out vec4 o_color;

void paint(inout Surface s);

// The share of the light that no shadow takes.
float daylight()
{
#if !defined(SHADOWED)
    return 1.0;
#elif defined(SOFTWARE)
    return texture(u_shadowMap, v_shadowPoint);
#else
    vec3 spread = vec3(0.75 / vec2(textureSize(u_shadowMap, 0)), 0.0);
    vec3 across = spread * vec3(1.0, -1.0, 0.0);
    float sum = texture(u_shadowMap, v_shadowPoint + spread) + texture(u_shadowMap, v_shadowPoint - spread)
        + texture(u_shadowMap, v_shadowPoint + across) + texture(u_shadowMap, v_shadowPoint - across);
    return sum / 4.0;
#endif
}

vec3 toon(Surface s)
{
    vec3 albedo = s.color.rgb;
    float facing = dot(s.normal, u_toLight);
    float lit = smoothstep(-0.02, 0.16, facing);

    // The shadow map is read only where the light falls at all: a side turned away is spared it.
    if (lit > 0.0)
        lit *= daylight();

    // Shade that only darkened would look grey, so it deepens the colour too.
    vec3 deep = albedo * mix(vec3(1.0), albedo / max(max(albedo.r, albedo.g), max(albedo.b, 0.01)), 0.4);
    float band = lit * (0.62 + 0.26 * smoothstep(0.46, 0.6, facing) + 0.12 * facing);
    vec3 color = mix(deep * ambient(s.normal) * (1.2 + 0.14 * facing), albedo * u_lightColor, band);

    // The rim and the highlight light only some of the pixels, and most of a large surface is spared working them out:
    // a rasteriser without a graphics card skips a branch that none of a block's pixels take.
    float edge = 1.0 - dot(s.normal, s.toCamera);
    if (edge > 0.48)
        color += u_rim * (0.25 + albedo) * smoothstep(0.48, 0.72, edge) * clamp(0.55 + 0.6 * s.normal.y, 0.0, 1.0);

    float shine = lit * (u_gloss + v_finish.x);
    if (shine > 0.0)
    {
        float mirrored = dot(s.normal, normalize(u_toLight + s.toCamera));
        float highlight = 0.6 * smoothstep(0.968, 0.984, mirrored) + 0.22 * smoothstep(0.78, 0.97, mirrored);
        color += u_lightColor * (highlight * shine);
    }

    return mix(color, albedo, v_finish.y);
}

void main()
{
    vec3 normal = normalize(gl_FrontFacing ? v_normal : -v_normal);
    Surface s = Surface(v_color, v_uv, v_local, v_position + u_origin, normal, normalize(u_camera - v_position));

#ifdef TEXTURED
    vec4 texel = texture(u_texture, v_uv);
#if defined(CUTOUT) || defined(BLENDED)
    texel.rgb /= max(texel.a, 0.004);
#endif
    s.color *= texel;
#endif
#ifdef PAINTED
    paint(s);
#endif
#ifdef CUTOUT
    if (s.color.a < 0.5)
        discard;
#endif

#if defined(TOON)
    vec3 color = toon(s);
#elif defined(MATTE) && defined(SHADOWED)
    vec3 color = s.color.rgb * mix(v_shade, v_light, daylight());
#elif defined(MATTE)
    vec3 color = s.color.rgb * v_light;
#else
    vec3 color = s.color.rgb;
#endif

#ifdef FOGGED
    // Added light fades to nothing in fog, not to the fog's colour.
    color = mix(color, u_fogColor.rgb * u_covers, clamp(v_fog, 0.0, 1.0) * u_fogColor.a);
#endif

#if defined(BLENDED)
    o_color = vec4(color, u_covers) * clamp(s.color.a, 0.0, 1.0);
#elif !defined(CASTING)
    o_color = vec4(color, 1.0);
#endif
}
