using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Team;

/// <summary>A bar of tabs, one of them active, each with the section that it shows, if it has one.</summary>
public sealed class SectionButtons : Row
{
    private readonly ToggleGroup group = new();

    public SectionButtons(params string[] keys)
        : base(Theme.SmallGap)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            int index = i;
            var tab = Add(new Toggle(Theme.Tab, keys[i]) { Group = group, IsOn = i == 0 });
            tab.Pressed = () => Selected?.Invoke(index);
            Buttons.Add(tab);
        }
    }

    public List<Toggle> Buttons { get; } = [];

    /// <summary>One a tab, or none at all.</summary>
    public List<Widget> Sections { get; } = [];

    public int SectionActive { get; private set; }

    public int PreviousIndex { get; private set; }

    /// <summary>A press on a tab; the owner decides what it opens.</summary>
    public Action<int>? Selected { get; set; }

    /// <summary>Shows one tab as active, which cannot be pressed again, and its section alone.</summary>
    public void SelectSection(int index)
    {
        SectionActive = index;
        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].SetSilently(i == index);
            Buttons[i].Interactable = i != index;
            if (Sections.Count > 0)
                Sections[i].Active = i == index;
        }
    }

    public void SavePreviousIndex() => PreviousIndex = SectionActive;

    public void LoadPreviousIndex() => SelectSection(PreviousIndex);
}
