using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>What a lesson shows its steps on, beyond their labels: the panel of the text and the pointer.</summary>
public interface ILessonView
{
    /// <summary>An entry has come: a new text on the step's label when <paramref name="fresh"/>, passed or not by a tap.</summary>
    void ShowEntry(bool passable, bool fresh);

    /// <summary>Points at a control, or at nothing.</summary>
    void Point(Widget? target);

    void Hide();
}
