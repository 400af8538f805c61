namespace Torvane.Shared.Rest.Authentication;

/// <summary>The version that the match servers run.</summary>
public sealed class VersionJson
{
    /// <summary>Three whole numbers joined by points.</summary>
    public string version { get; set; } = "";

    public bool maintenance { get; set; }

    /// <summary>Builds newer than this version are under review and use the development backend.</summary>
    public bool checkingVersion { get; set; }
}

/// <summary>Asks for a new account.</summary>
public sealed class RegisterUserDTO
{
    public string username { get; set; } = "";
}

/// <summary>What logs a player in. Never written to a log.</summary>
public sealed class UserCredentialsDTO
{
    public UserCredentialsDTO()
    {
    }

    public UserCredentialsDTO(string username, string password)
    {
        this.username = username;
        this.password = password;
    }

    public string username { get; set; } = "";
    public string password { get; set; } = "";
}

/// <summary>The verdict in a login reply.</summary>
public sealed class MessageCode
{
    public const int Accepted = -1;

    public int messageCode { get; set; } = Accepted;
    public int banLeftTime { get; set; }
}

/// <summary>The identity in a login reply. Never written to a log.</summary>
public sealed class AuthTokenDTO
{
    public string id { get; set; } = "";
    public string username { get; set; } = "";
    public string accessToken { get; set; } = "";
}

/// <summary>The address to which a code is to be sent.</summary>
public sealed class RecoverAccount
{
    public RecoverAccount()
    {
    }

    public RecoverAccount(string email) => this.email = email;

    public string email { get; set; } = "";
}

/// <summary>A code that came by e-mail. Never written to a log.</summary>
public sealed class ChangePassword
{
    public string code { get; set; } = "";
}

/// <summary>The body of a refusal.</summary>
public sealed class HTTPError
{
    /// <summary>A text key, for the error screen.</summary>
    public string message { get; set; } = "";

    public string error { get; set; } = "";
    public string statusCode { get; set; } = "";
}

/// <summary>Deactivates an account.</summary>
public sealed class DisableAccountJson
{
    public string id { get; set; } = "";
    public bool isActive { get; set; }
}

/// <summary>Bans an account.</summary>
public sealed class BanUserJson
{
    public string id { get; set; } = "";
    public bool isBanned { get; set; } = true;
}

/// <summary>Names the player whose score a match server asks for.</summary>
public sealed class StringIdForOtherInfo
{
    public string id { get; set; } = "";
}
