namespace Torvane.Game.Backend;

/// <summary>A region in which matches are hosted, and the address whose ping stands for it.</summary>
public sealed record ServerProps(string Region, string Ip);
