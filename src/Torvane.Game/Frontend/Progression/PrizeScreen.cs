using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// A full screen of prizes over the home menu: a backdrop, a header whose back button and Escape close it, and a body that
/// the screen lays out. It is built hidden, with its controller.
/// </summary>
public abstract class PrizeScreen : Component
{
    /// <summary>Over the home menu, under the reveal and the pop-ups.</summary>
    public const int ScreenOrder = 200;

    protected PrizeScreen(string titleKey)
    {
        Header = new ScreenHeader(titleKey, CloseScreen);
        Body = new Widget { Anchor = Anchor.Fill, Margin = new Insets(Top: ScreenHeader.Room) };
        Screen = new Canvas(ScreenOrder) { Active = false, Content = { new Backdrop(), Body, Header } };
    }

    public Canvas Screen { get; }

    public ScreenHeader Header { get; }

    /// <summary>Everything below the header.</summary>
    public Widget Body { get; }

    public bool IsOpen => Screen.Active;

    /// <summary>The screen has closed, by its back button, Escape or a call.</summary>
    public event Action? Closed;

    public virtual void OpenScreen()
    {
        Screen.Active = true;
        Body.Play(Motions.FromBelow);
    }

    public void CloseScreen()
    {
        if (!IsOpen)
            return;

        Screen.Active = false;
        Closed?.Invoke();
    }

    protected override void OnCreate() => Node.Add(Screen);
}
