using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>What a widget inherits that cannot change within a batch of quads.</summary>
/// <param name="Clip">The only pixels that may be drawn.</param>
/// <param name="Band">The shine: (x, y, 1) of a pixel times the first three is -1 and 1 at its edges; the last is its brightness.</param>
internal readonly record struct Effects(Rect? Clip, bool IsGrey, float Light, Vector4 Band)
{
    public const string FragmentShader = """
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

    public bool NeedsShader => IsGrey || Light != 0 || Band.W > 0;

    public Effects WithShine(Shine shine, Rect onScreen)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(shine.Rotation));
        var across = new Vector2(cos, -sin);
        var reach = Vector2.Dot(Vector2.Abs(across), onScreen.Size) / 2;
        var halfWidth = MathF.Max(reach * shine.Width, 1);
        var middle = Vector2.Dot(across, onScreen.Center) + (reach + halfWidth) * (2 * shine.Position - 1);
        return this with { Band = new Vector4(new Vector3(across, -middle) / halfWidth, shine.Brightness) };
    }
}
