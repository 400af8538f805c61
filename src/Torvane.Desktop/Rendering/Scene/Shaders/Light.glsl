// What both stages know of the light.
uniform vec3 u_toLight;
uniform vec3 u_lightColor;
uniform vec3 u_skyAmbient;
uniform vec3 u_groundAmbient;
uniform vec3 u_shadeTint;

vec3 ambient(vec3 normal)
{
    return mix(u_groundAmbient, u_skyAmbient, normal.y * 0.5 + 0.5) * u_shadeTint;
}
