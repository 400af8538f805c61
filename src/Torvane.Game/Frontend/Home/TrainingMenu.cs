/*
 * Builds a tab, a description and a play button for each entry of Drills, in the same order, so
 * that one index stands for a drill throughout. Pressing a tab passes its index to the selection
 * controller, which shows the matching button and description and hides the rest. Pressing play
 * gives the drill's mode to the home manager and then starts it. The dialog begins inactive until
 * Open is called.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Home;

/// <summary>
/// The developers' menu of passing drills, one tab each, with a button that plays the chosen one. The drills have no
/// opponent and nothing to win, so players never see it.
/// </summary>
public sealed class TrainingMenu : Dialog
{
    public static readonly MatchMode[] Drills =
        [MatchMode.TRAINING_3, MatchMode.TRAINING_4, MatchMode.TRAINING_5, MatchMode.TRAINING_6];

    private const float DialogWidth = 1000;

    public TrainingMenu(HomeManager home, Action close)
        : base("TRAINING_TITLE", close, DialogWidth)
    {
        Active = false;
        var tabs = new Row(Theme.SmallGap);
        var group = new ToggleGroup();
        List<Widget> buttons = [];
        List<Widget> descriptions = [];
        var pages = new Widget { Anchor = Anchor.FillWidth, Height = 260 };
        // The controller holds these lists by reference while they are still empty; the loop below
        // must add to both, because one index reads both.
        Selection = Attach(new TrainingSelectionController(buttons, descriptions));
        for (var i = 0; i < Drills.Length; i++)
        {
            // The loop variable is shared by the closures, so without this copy the four tabs
            // would all select section 4, which matches nothing.
            int section = i;
            var mode = Drills[i];
            var tab = tabs.Add(new Toggle(Theme.Tab, mode.ToString()) { Group = group, IsOn = i == 0 });
            tab.Pressed = () => Selection.SelectSection(section);
            TabToggles.Add(tab);
            var description = pages.Add(new Label(Theme.Body, mode + "_TEXT") { Wraps = true, Anchor = Anchor.TopEdge });
            descriptions.Add(description);
            var play = pages.Add(new Button(Theme.Primary, "PLAY") { Icon = Icons.Training, Anchor = Anchor.Bottom });
            play.Pressed = () =>
            {
                home.SelectTraining(mode);
                home.PlayTraining();
            };
            buttons.Add(play);
        }

        Body.Add(tabs);
        Body.Add(pages);
    }

    public TrainingSelectionController Selection { get; }

    public List<Toggle> TabToggles { get; } = [];

    /// <summary>Opens on the first drill.</summary>
    public void Open()
    {
        Active = true;
        TabToggles[0].IsOn = true;
        Selection.SelectSection(0);
    }
}
