/*
 * Photographs one outfield character's charge indicator at half and at full charge, and checks by
 * pixel colour that only the full charge shows the charged colour. The static data, wardrobe and
 * booking are filled first, then the stadium is built, and the character is placed on its grounds.
 * The same camera, which doesn't move between the two photographs, later turns a line of ground
 * points into the pixels to compare.
 */
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Desktop.Tests.Art;

public sealed class ChargeIndicatorPictures(Studio studio)
{
    private static readonly Vector3 Spot = new(4, 0, 1);

    [Fact]
    public Task A_charge_grows_at_the_feet_and_takes_its_charged_colour_when_perfect() => studio.Run(test =>
    {
        var content = GameContent.Load(test.World.Platform.Content.Folder);
        test.Attach(new StaticData(content));
        test.World.GetSystem<Wardrobe>().Stock(content);
        var booking = test.World.GetSystem<FieldBooking>();
        (booking.Mode, booking.Players) = (MatchMode.NORMAL, [new(0, 0, 0, IsLocal: true), new(1, 1, 0, IsLocal: false)]);
        var root = new Node();
        var arena = StadiumScene.Build(root);
        test.Add(root);
        FieldController.Instance!.SetOrientation();

        var body = ActorTemplates.BuildCharacter(content.Characters.First(one => one.Position != Position.GOAL_KEEPER));
        arena.Grounds.Add(body);
        body.LocalPosition = Spot;
        body.LookAt(arena.Grounds.ToWorld(Spot + Vector3.UnitX));
        var character = body.Get<CharacterController>();
        var shot = character.FireChargeController;
        var camera = arena.Add(new Node()).Attach(new Camera { FieldOfView = 30 });
        camera.Node.Position = arena.Grounds.ToWorld(Spot + new Vector3(0, 7, -8));
        camera.Node.LookAt(arena.Grounds.ToWorld(Spot + new Vector3(1.5f, 0, 0)));

        shot.Show(true);
        shot.TurnTowards(arena.Grounds.ToWorld(Spot + new Vector3(6, 0, 1)));
        shot.Stretch(6);
        shot.ChargeValue = 0.5f;
        shot.SetChargeIndicatorState();
        shot.SetNormalColor();
        // The new charge, state and colour go through one frame of the world before the camera
        // looks at them.
        test.Step();
        var half = studio.Photograph(test, "charge-indicator-half");

        shot.ChargeValue = 1;
        shot.SetChargeIndicatorState();
        shot.SetChargedColor();
        test.Step();
        var perfect = studio.Photograph(test, "charge-indicator-perfect");

        // Across the ring in front of the character, only the perfect charge shows the charged colour.
        var across = Enumerable.Range(0, 40).Select(step => camera.WorldToScreen(arena.Grounds.ToWorld(Spot - new Vector3(0, 0, step * 0.02f))));
        // The points run from the character's spot to 0.78 units along negative Z. Screen Y counts
        // up while picture rows count down, so in a picture 720 high a Y of 0 reads row 719. One
        // matching point is enough.
        bool Shows(Picture picture) =>
            across.Any(point => Near(picture[(int)point.X, picture.Height - 1 - (int)point.Y], shot.ChargedActionColor));
        Assert.True(Shows(perfect));
        Assert.False(Shows(half));
    });

    /// <summary>
    /// Adds up the red, green and blue differences and ignores alpha. Being 0.1 off in each channel
    /// gives 0.3 and passes, while 0.2 in each gives 0.6 and fails.
    /// </summary>
    private static bool Near(Color seen, Color wanted) =>
        MathF.Abs(seen.R - wanted.R) + MathF.Abs(seen.G - wanted.G) + MathF.Abs(seen.B - wanted.B) < 0.45f;
}
