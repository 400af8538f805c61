/*
 * Plays the reward scenes step by step, photographing them on the way and checking their state at
 * the points that matter. One test taps a surprise ball open and then shows it again, and the
 * other presents a new captain and after that every currency. The calls on the rig follow the
 * order of a real reveal, and the checks depend on the seconds that Film has let pass.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Hud.VFX;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

public sealed class RewardRevealTests(Studio studio)
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each starts with an empty sheet. A
    /// cell covers the middle 960 by 720 pixels of a photograph.
    /// </summary>
    private readonly ContactSheet sheet = new(columns: 6, shrink: 3, width: 320, height: 240);

    [Fact]
    public Task A_surprise_ball_is_tapped_open_and_is_whole_again_next_time() => studio.Run(test =>
    {
        var home = test.Attach(new Camera());
        var rig = RewardFxController.Build(test.Add(new Node()), home, uiCamera: null);
        rig.ShowTrophyFX();
        rig.PlaySorpriseBallAnimation();
        Film(test, 0.3f, 0.8f);
        // Two touches, each raising the rarity, are what bring the charge level to the 2 expected
        // below.
        foreach (var rarity in (int[])[1, 2])
        {
            rig.TouchTrophy();
            rig.SetRarityTrophy(rarity);
            Film(test, 0.14f);
        }

        rig.SetTrophyReady();
        test.Run(0.6f);
        // The reveal must have taken over from the home camera, and only the background of the
        // last rarity may be on.
        Assert.Equal(("Ready", 2, false), (rig.TrophyFX.Animator.State, rig.ChargeLevel, home.Enabled));
        Assert.Equal([rig.BackgroundFX[2]], rig.BackgroundFX.Where(background => background.Active));
        rig.SetTrophyOpen(true);
        Film(test, 0.7f, 0.25f);
        Assert.False(rig.TrophyFX.Shell.Active);
        sheet.Save("reveal-ball");

        // Closing leaves no main camera, and showing the ball again must undo the opening: idle,
        // uncharged and with its shell back.
        rig.DisableFXCamera();
        Assert.Null(test.World.GetSystem<Stage>().MainCamera);
        rig.ShowTrophyFX();
        test.Run(1);
        Assert.Equal(("Idle", 0, true), (rig.TrophyFX.Animator.State, rig.ChargeLevel, rig.TrophyFX.Shell.Active));
    });

    [Fact]
    public Task A_captain_appears_after_the_crest_and_each_currency_at_once() => studio.Run(test =>
    {
        var content = GameContent.Load(test.World.Platform.Content.Folder);
        var rig = RewardFxController.Build(test.Add(new Node()), homeCamera: null, uiCamera: null);
        rig.SetRarityBackground((int)Rarity.LEGEND);
        rig.Stage.ClubCrest = Icons.Of(Club.ELDRA);
        rig.PlayNewClubAnimation();
        var captain = content.CaptainOf(Club.ELDRA).Instantiate(rig.Stage.CharacterPreviewLocation).Node;
        Film(test, 0.25f, 0.9f);
        // After 1.15 seconds the crest still has the stage and the captain is scaled to almost
        // nothing. By 3.1 seconds he must have grown beyond his normal size.
        Assert.True(captain.Scale.Y < 0.01f);
        Film(test, 0.7f, 0.25f, 1);
        Assert.True(captain.Scale.Y > 1);
        captain.Destroy();

        foreach (var currency in Enum.GetValues<Currency>())
        {
            rig.DisableFXCamera();
            // The remainder keeps the index in range when there are more currencies than
            // backgrounds: with three, number 4 takes background 1.
            rig.SetRarityBackground((int)currency % rig.BackgroundFX.Count);
            // Removes the previous model, which would otherwise stand inside the new one.
            rig.Stage.CurrencyLocation.DestroyChildren();
            rig.Stage.CurrencyLocation.Add(StaticData.CurrencyReward3DModels[(int)currency]());
            rig.PlayNewCurrencyAnimation();
            Film(test, 1.1f);
        }

        sheet.Save("reveal-rewards");
    });

    /// <summary>
    /// The waits add up: 0.3 and 0.8 give photographs 0.3 and 1.1 seconds after the call.
    /// </summary>
    private void Film(TestWorld test, params float[] waits)
    {
        foreach (var seconds in waits)
        {
            test.Run(seconds);
            sheet.AddMiddleOf(studio.Photograph(test));
        }
    }
}
