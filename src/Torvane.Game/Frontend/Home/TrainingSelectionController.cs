using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Frontend.Home;

/// <summary>The training menu: one button and one description for each training, only the chosen one's shown.</summary>
public sealed class TrainingSelectionController(IReadOnlyList<Widget> sectionButtons, IReadOnlyList<Widget> sectionDescriptions)
    : Component
{
    public IReadOnlyList<Widget> SectionButtons => sectionButtons;

    public IReadOnlyList<Widget> SectionDescriptions => sectionDescriptions;

    public void SelectSection(int section)
    {
        for (var i = 0; i < sectionButtons.Count; i++)
        {
            sectionButtons[i].Active = i == section;
            sectionDescriptions[i].Active = i == section;
        }
    }
}
