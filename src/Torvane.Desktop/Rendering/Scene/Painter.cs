/*
 * Draws a list of items in the order given, once for the light's depths and once for the picture.
 * For each item, Paint picks a shader variant from FeaturesOf, hands it the values of the view,
 * the material and the item, sets the culling, blending and depth state, and draws. The shared
 * View must already look through the right camera, and the shadow map must be painted before the
 * picture that reads it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;
using Material = Torvane.Engine.Graphics.Material;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>Draws the items of a view into the bound framebuffer, each with the shader and the state that it needs.</summary>
internal sealed unsafe class Painter(View view, TextureCache textures) : IDisposable
{
    private const int TextureSlot = 0;
    private const int ShadowSlot = 1;
    /// <summary>
    /// Samplers of surface shaders count up from here, clear of the item's texture and the shadow
    /// map.
    /// </summary>
    private const int FirstNamedSlot = 2;

    /// <summary>How many texels of the shadow map a surface is lifted by, so that it does not shade itself.</summary>
    private const float ShadowLift = 2.5f;

    private readonly ShaderLibrary shaders = new();
    private readonly VertexLayout layout = new();
    /// <summary>
    /// Programs that have the view's values for this pass. A program keeps its uniforms, so one
    /// setting serves all its items.
    /// </summary>
    private readonly HashSet<ShaderProgram> informed = [];

    /// <summary>Draws the depths of things as the light sees them.</summary>
    public void PaintShadows(List<DrawItem> casters, Frustum lightSpace) => Paint(casters, lightSpace, isCasting: true, null);

    /// <summary>
    /// With null for the shadows, no item gets the Shadowed variant and the shadow values are not
    /// set.
    /// </summary>
    public void PaintPicture(List<DrawItem> items, Framebuffer? shadows) => Paint(items, view.Frustum, isCasting: false, shadows);

    public void Dispose()
    {
        shaders.Dispose();
        layout.Dispose();
    }

    private static void SetState(in DrawItem item)
    {
        var material = item.Material;
        // An outline shows the inner side of its mesh, and a negative determinant mirrors the mesh
        // and so turns its winding round. Either one alone flips the front face; a mirrored
        // outline has both, and they cancel out.
        var showsInside = (material.Shading == Shading.Outline) != (item.Model.GetDeterminant() < 0);
        Gl.FrontFace(showsInside ? Gl.Anticlockwise : Gl.Clockwise);
        Switch(!material.IsDoubleSided, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        Switch(material.IsBlended, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        // Blended items are still tested against depths but write none, so they do not hide what
        // is drawn behind them later.
        Switch(!material.IsBlended, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(!material.IsAlwaysOnTop, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);

        static void Switch(bool isOn, Action enable, Action disable) => (isOn ? enable : disable)();
    }

    private void Paint(List<DrawItem> items, Frustum space, bool isCasting, Framebuffer? shadows)
    {
        // The next pass has another projection, so what a program was told in the last one is
        // stale.
        informed.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            // A variant is compiled here on its first use, so a faulty surface shader throws from
            // the middle of the pass.
            var shader = shaders.Get(FeaturesOf(item, isCasting, shadows is not null), item.Material.Shader);
            shader.Program.Use();
            if (informed.Add(shader.Program))
                SetView(shader.Program, space, shadows);

            SetNamedValues(shader, item.Material);
            SetItem(shader.Program, item);
            SetState(item);
            layout.Draw(item.Geometry);
        }

        // Clearing depths needs this.
        Rlgl.EnableDepthMask();
    }

    private ShaderFeatures FeaturesOf(in DrawItem item, bool isCasting, bool hasShadows)
    {
        var material = item.Material;
        var isCutout = material.Blend == Blend.Cutout;
        var features = If(item.Geometry.Instances is not null, ShaderFeatures.Instanced) | If(isCutout, ShaderFeatures.Cutout);
        // Only depth counts for the light, so shading, fog and blending are dropped, which keeps
        // the variants few. The texture stays for cutouts alone, whose holes must let light
        // through.
        if (isCasting)
            return features | ShaderFeatures.Casting | If(isCutout && item.Texture != 0, ShaderFeatures.Textured);

        return features
            | If(material.Shading == Shading.Toon, ShaderFeatures.Toon)
            | If(material.Shading == Shading.Matte, ShaderFeatures.Matte)
            | If(material.Shading == Shading.Outline, ShaderFeatures.Outline)
            | If(item.Texture != 0, ShaderFeatures.Textured)
            | If(material.IsBlended, ShaderFeatures.Blended)
            | If(hasShadows && item.ReceivesShadows && material.Shading is Shading.Toon or Shading.Matte, ShaderFeatures.Shadowed)
            | If(view.Fog is not null && !material.IgnoresFog, ShaderFeatures.Fogged);

        static ShaderFeatures If(bool holds, ShaderFeatures feature) => holds ? feature : ShaderFeatures.None;
    }

    private void SetView(ShaderProgram program, Frustum space, Framebuffer? shadows)
    {
        var light = view.Light;
        program.Set("time", (float)view.Camera.World.Time.Now);
        program.Set("u_viewProjection", space.Projection);
        program.Set("u_origin", view.Origin);
        program.Set("u_camera", view.Position);
        program.Set("u_toLight", view.ToLight);
        program.Set("u_lightColor", light.Color.ToVector());
        program.Set("u_skyAmbient", light.SkyAmbient.ToVector());
        program.Set("u_groundAmbient", light.GroundAmbient.ToVector());
        if (view.Fog is { } fog)
        {
            program.Set("u_fogColor", fog.Color.ToVector());
            // The start and one over the length: fog from 20 to 70 gives 20 and 0.02. The floor of
            // 0.001 avoids a division by zero when both ends are equal.
            program.Set("u_fogSpan", new Vector3(fog.Start, 1 / MathF.Max(fog.End - fog.Start, 0.001f), 0));
        }

        if (shadows is not null)
        {
            program.Set("u_shadowProjection", view.ShadowProjection());
            // The map spans twice the shadow range, so this is 2.5 texels in world units: a range
            // of 20 on 2048 texels gives about 0.049. A smaller map lifts further.
            program.Set("u_shadowOffset", ShadowLift * 2 * light.ShadowRange / shadows.Width);
            program.SetTexture("u_shadowMap", ShadowSlot, shadows.Texture.Id);
        }
    }

    private void SetItem(ShaderProgram program, in DrawItem item)
    {
        var material = item.Material;
        var area = material.TextureArea;

        // Unlike an inverse, this also serves a node that is squashed flat.
        var (x, y, z) = (item.Model.X.AsVector3(), item.Model.Y.AsVector3(), item.Model.Z.AsVector3());
        // Cross products of the axes give the inverse transpose times the determinant: right in
        // direction, but not of unit length. Stretching x by 2 gives the scales 1, 2, 2, which
        // point the same way as 0.5, 1, 1.
        var forNormals = Matrix4x4.Create(
            Vector3.Cross(y, z).AsVector4(), Vector3.Cross(z, x).AsVector4(), Vector3.Cross(x, y).AsVector4(), Vector4.Zero);

        program.Set("u_model", item.Model);
        // The determinant's sign is in those products, so a mirrored model would have its normals
        // turned inwards without the minus.
        program.Set("u_modelForNormals", item.Model.GetDeterminant() < 0 ? -forNormals : forNormals);
        program.Set("u_color", (material.Color * item.Color).ToVector());
        program.Set("u_textureArea", new Vector4(area.X, area.Y, area.Width, area.Height));
        program.Set("u_shadeTint", material.ShadeTint.ToVector());
        program.Set("u_rim", view.Light.RimColor.ToVector() * material.Rim);
        program.Set("u_gloss", material.Gloss);
        program.Set("u_outlineWidth", material.OutlineWidth);
        // Additive materials share the premultiplied blend mode that SceneRenderer sets for the
        // frame; this 0 tells them apart.
        program.Set("u_covers", material.Blend == Blend.Additive ? 0 : 1);
        program.Set("u_isDoubleSided", material.IsDoubleSided ? 1 : 0);
        program.SetTexture("u_texture", TextureSlot, item.Texture);
    }

    /// <summary>
    /// The material's own value goes before the stage's global one, and a texture found in neither
    /// becomes the blank one. ShaderLibrary has already left out "time" and the names that begin
    /// with "u_", which SetView and SetItem fill.
    /// </summary>
    private void SetNamedValues(SceneShader shader, Material material)
    {
        var globals = view.Camera.World.GetSystem<Stage>().Globals;
        var slot = FirstNamedSlot;
        foreach (var (name, _, type) in shader.NamedValues)
        {
            if (type != Gl.Sampler2D)
            {
                shader.Program.Set(name, material.Values.FindVector(name) ?? globals.GetVector(name));
                continue;
            }

            var texture = material.Values.FindTexture(name) ?? globals.FindTexture(name);
            // Only samplers take a slot: a sampler, a vector and a sampler get slots 2 and 3
            // between them.
            shader.Program.SetTexture(name, slot++, textures.Get(texture ?? TextureCache.Blank).Id);
        }
    }
}
