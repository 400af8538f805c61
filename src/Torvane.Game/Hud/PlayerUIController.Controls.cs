using Torvane.Game.Session;

namespace Torvane.Game.Hud;

// The sticks and buttons, and the keys and mouse buttons that work them.
public sealed partial class PlayerUIController
{
    public void ActiveUI(int team)
    {
    }

    public void DefaultState()
    {
    }

    public Vector2 StickOf(PlayerAction action) => Vector2.Zero;

    public bool IsControlActive(PlayerAction action) => false;

    public void CancelAllJoystick()
    {
    }
}
