/*
 * Builds a whole preview scene in the constructor: for each place a plinth with a glowing rim and
 * an empty node for a character, then one lamp, one camera and the view that shows the camera's
 * picture. Plinths and places are siblings at the same position, so what hangs on a place takes
 * its turn while the plinth does not. The number of places is fixed from then on; later the rims
 * can be recoloured through the glow.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// The 3D preview of an offer: characters side by side on small lit plinths, seen by a camera of its own that renders only
/// while the preview is on show.
/// </summary>
public sealed class StoreStage : Widget
{
    private const float Spacing = 1;
    private const float PlinthRadius = 0.42f;
    private const float PlinthDepth = 0.1f;
    private const float FacingYaw = 170;
    private const float BaseDistance = 5.4f;
    private const float DistancePerPlace = 0.25f;
    private const float FieldOfView = 24;

    private readonly List<MeshRenderer> rims = [];

    public StoreStage(int places)
    {
        Anchor = Anchor.Fill;
        var diorama = new Diorama("Store preview");
        // Centres the row on zero: three places stand at -1, 0 and 1, a single one at 0.
        float first = -(places - 1) * Spacing / 2;
        for (var i = 0; i < places; i++)
        {
            // Places with an odd index stand 0.25 farther from the camera, which staggers the row.
            var place = new Node($"Place {i}") { LocalPosition = new Vector3(first + i * Spacing, 0, i % 2 * 0.25f) };
            place.LocalRotation = Quaternion.Euler(0, FacingYaw, 0);
            var rim = new MeshRenderer(Rim(), Material.Unlit()) { Color = Theme.Gold };
            rims.Add(rim);
            var plinth = new Node($"Plinth {i}") { new MeshRenderer(Plinth(), Material.Matte()) { ReceivesShadows = true }, rim };
            plinth.LocalPosition = place.LocalPosition;
            diorama.Add(plinth);
            diorama.Add(place);
            Places.Add(place);
        }

        var lamp = new Node("Light") { new DirectionalLight { ShadowRange = 2.5f + places } };
        lamp.LocalRotation = Quaternion.Euler(38, 24, 0);
        // The camera backs off as the row widens: 5.4 for one place, 5.9 for three.
        float distance = BaseDistance + DistancePerPlace * (places - 1);
        var tripod = new Node("Camera") { LocalPosition = new Vector3(0, 1.55f, -distance) };
        tripod.LocalRotation = Quaternion.Euler(6, 0, 0);
        Camera = tripod.Attach(new Camera { FieldOfView = FieldOfView, ClearColor = Color.Clear });
        diorama.Add(lamp);
        diorama.Add(tripod);
        Add(diorama);
        View = Add(new ModelView(Camera) { Anchor = Anchor.Fill });
    }

    /// <summary>Where the characters stand, from the left.</summary>
    public List<Node> Places { get; } = [];

    public Camera Camera { get; }

    public ModelView View { get; }

    /// <summary>The colour of the light round each plinth.</summary>
    public Color Glow
    {
        // Recolours the rims already built; they are gold until this is set.
        set => rims.ForEach(rim => rim.Color = value);
    }

    private static Mesh Plinth()
    {
        var builder = new MeshBuilder { Sides = 40, Crease = 30, Color = Theme.Violet };
        // The side tapers upwards and ends 0.002 below the top disc, which lies at height zero,
        // level with the places.
        builder.Cylinder(-PlinthDepth * Vector3.UnitY, -0.002f * Vector3.UnitY, PlinthRadius * 1.08f, PlinthRadius);
        builder.Color = Theme.Raised;
        return builder.Disc(Vector3.Zero, PlinthRadius).Build();
    }

    private static Mesh Rim() => new MeshBuilder { Sides = 40 }.Torus(Vector3.Zero, PlinthRadius, 0.02f).Build();
}
