/*
 * Compiles two fragment shaders and switches between them and raylib's default one, which
 * multiplies texture by colour. Effects win over the plain choice: when they need their shader,
 * isTextured is ignored. QuadBatch owns the instance and calls Use as its state changes.
 */
using Raylib_cs;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Picks the cheapest shader that will do. Without a graphics card, a texture is most of a pixel's cost.</summary>
internal sealed class UiShaders : IDisposable
{
    private const string PlainSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// Colours arrive premultiplied, so a channel may not pass alpha: at light 0.5, a channel of
    /// 0.4 becomes 0.6, but is held at 0.5 where alpha is 0.5.
    /// </summary>
    private const string EffectsSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 greyAndLight;
        uniform vec4 band;
        out vec4 finalColor;

        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor;
            float brightness = dot(color.rgb, vec3(0.3, 0.59, 0.11));
            color.rgb = mix(color.rgb, brightness * vec3(0.66, 0.66, 0.8), greyAndLight.x) * (1.0 + greyAndLight.y);

            // Dark outlines take little of the shine, or the shape would dissolve in it.
            float shine = band.w * smoothstep(1.0, 0.2, abs(dot(band.xyz, vec3(gl_FragCoord.xy, 1.0))));
            finalColor = vec4(min(mix(color.rgb, color.aaa, shine * min(brightness * 3.0, 1.0)), color.aaa), color.a);
        }
        """;

    /// <summary>
    /// Given no vertex shader, raylib supplies its own, so fragTexCoord, fragColor and texture0
    /// must keep these names.
    /// </summary>
    private readonly Shader plain = Raylib.LoadShaderFromMemory(null, PlainSource);
    private readonly Shader withEffects = Raylib.LoadShaderFromMemory(null, EffectsSource);
    private readonly int greyAndLightLocation;
    private readonly int bandLocation;

    public UiShaders()
    {
        greyAndLightLocation = Raylib.GetShaderLocation(withEffects, "greyAndLight");
        bandLocation = Raylib.GetShaderLocation(withEffects, "band");
    }

    public void Use(Effects effects, bool isTextured = true)
    {
        if (effects.NeedsShader)
        {
            // Uniforms act on waiting vertices only when those are drawn, so QuadBatch.Use empties
            // the batch before it passes new effects here.
            var greyAndLight = new Vector2(effects.IsGrey ? 1 : 0, effects.Light);
            Raylib.BeginShaderMode(withEffects);
            Raylib.SetShaderValue(withEffects, greyAndLightLocation, greyAndLight, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(withEffects, bandLocation, effects.Band, ShaderUniformDataType.Vec4);
        }
        else if (isTextured)
        {
            Raylib.EndShaderMode();
        }
        else
        {
            Raylib.BeginShaderMode(plain);
        }
    }

    /// <summary>
    /// Needs the window's graphics context, so it must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadShader(plain);
        Raylib.UnloadShader(withEffects);
    }
}
