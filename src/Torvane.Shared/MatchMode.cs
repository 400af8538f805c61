namespace Torvane.Shared;

/// <summary>The kind of match that a player asks for.</summary>
public enum MatchMode
{
    NORMAL,
    TUTORIAL_0,
    TUTORIAL_2,
    TUTORIAL_5,
    TRAINING_3,
    TRAINING_4,
    TRAINING_5,
    TRAINING_6,
}
