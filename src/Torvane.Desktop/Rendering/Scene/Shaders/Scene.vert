// Every surface of the scene, in variants chosen by the names of ShaderFeatures. Positions are counted from u_origin, a
// point near the camera, so that they stay exact on a pitch far from the world's origin.

// What a surface shader's displace() is given, and may change. It may also declare uniforms (float, vec2 to vec4 and
// sampler2D), which are filled from named values, and outputs of its own for paint().
struct Vertex
{
    vec3 position;  // In the mesh's own space.
    vec3 normal;    // Likewise.
    vec4 color;     // The vertex colour alone.
    vec4 tint;      // The material's, renderer's and instance's colours, which multiply it afterwards.
    vec2 uv;
    vec3 push;      // A further shift, along the world's axes; zero at first.
    vec3 world;     // To read: where it is in the world before any change.
    vec3 toCamera;  // To read: from the origin of the mesh or instance to the camera, along the world's axes.
    vec4 data;      // To read: the instance's data.
};

// Game time, in seconds.
uniform float time;

layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;
layout(location = 4) in vec2 a_finish;
layout(location = 5) in mat3x4 a_instancePose;
layout(location = 8) in vec4 a_instanceColor;
layout(location = 9) in vec4 a_instanceData;

uniform mat4 u_model;
uniform mat4 u_modelForNormals;
uniform mat4 u_viewProjection;
uniform mat4 u_shadowProjection;
uniform vec3 u_origin;
uniform vec3 u_camera;
uniform vec4 u_color;
uniform vec4 u_textureArea;
uniform vec2 u_fogSpan;
uniform float u_outlineWidth;
uniform float u_shadowOffset;
uniform float u_isDoubleSided;

out vec3 v_position;
out vec3 v_local;
out vec3 v_normal;
out vec2 v_uv;
out vec4 v_color;
out vec2 v_finish;
out vec3 v_light;
out vec3 v_shade;
out vec3 v_shadowPoint;
out float v_fog;

void displace(inout Vertex v);

// From the space of the mesh or instance to the world's axes, counted from u_origin. displace() may call it.
vec3 placed(vec3 local)
{
#ifdef INSTANCED
    local = vec4(local, 1.0) * a_instancePose;
#endif
    return (u_model * vec4(local, 1.0)).xyz;
}

void main()
{
    Vertex v = Vertex(
        a_position, a_normal, a_color, u_color, a_uv * u_textureArea.zw + u_textureArea.xy,
        vec3(0.0), placed(a_position) + u_origin, u_camera - placed(vec3(0.0)), vec4(0.0));
#ifdef INSTANCED
    v.tint *= a_instanceColor;
    v.data = a_instanceData;
#endif
#ifdef DISPLACED
    displace(v);
#endif
#ifdef INSTANCED
    v.normal = vec4(v.normal, 0.0) * a_instancePose;
#endif

    vec3 position = placed(v.position) + v.push;
    vec3 normal = normalize(mat3(u_modelForNormals) * v.normal + 1e-9);

#ifdef OUTLINE
    // Moved back as well as out, so that shallow details such as eyes get no line of their own.
    position += (normal + normalize(position - u_camera) * 2.0) * u_outlineWidth;
    v.color = vec4(1.0);
#endif

#ifdef MATTE
    if (u_isDoubleSided > 0.0 && dot(normal, u_camera - position) < 0.0)
        normal = -normal;

    v_shade = mix(ambient(normal), vec3(1.0), a_finish.y);
    v_light = mix(v_shade, u_lightColor, smoothstep(-0.15, 0.75, dot(normal, u_toLight)) * (1.0 - a_finish.y));
#endif

    gl_Position = u_viewProjection * vec4(position, 1.0);
    v_position = position;
    v_local = v.position;
    v_normal = normal;
    v_uv = v.uv;
    v_color = v.color * v.tint;
    v_finish = a_finish;
    v_shadowPoint = (u_shadowProjection * vec4(position + normal * u_shadowOffset, 1.0)).xyz * 0.5 + 0.5;
    v_fog = (gl_Position.w - u_fogSpan.x) * u_fogSpan.y;
}
