namespace Torvane.Game.Backend.Authentication;

/// <summary>The panels of the <see cref="AuthenticationScreen"/>, of which one shows at a time.</summary>
public enum LoginPanel
{
    Welcome,
    Name,
    Age,
    RecoveryAddress,
    RecoveryCode,
}
