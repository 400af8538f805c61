namespace Torvane.Game.Data;

/// <summary>The content file "config.json", which tells a dedicated server what kind of build it is.</summary>
public sealed record ConfigData(bool IsInternalApk);
