namespace Torvane.Shared.Content;

/// <summary>A club. Its crest is the art of its <see cref="Club"/> value, and its colours are written "#RRGGBB".</summary>
/// <param name="TeamKey">The text key of its description.</param>
public sealed record TeamInfo(Club Club, string TeamName, string TeamKey, string FirstColor, string SecondColor);

/// <summary>A club's ground, which comes with its captain.</summary>
public sealed record Stadium(Club Club, string StadiumName, int Price);

/// <summary>The profile picture of a club's players.</summary>
public sealed record Avatar(Club Club, string AvatarName);

/// <summary>A league. Its badge is the art of its index.</summary>
/// <param name="NameTag">The text key of its name.</param>
public sealed record League(string NameTag);
