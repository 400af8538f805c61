namespace Torvane.Game.Data;

/// <summary>The values of <see cref="DevelopperSettings.ActualTutorial"/>, each named after what the player does next.</summary>
public static class TutorialStage
{
    public const int Controls = 0;
    public const int FirstClub = 1;
    public const int FirstMatch = 2;
    public const int NameAndAge = 3;
    public const int LevelUp = 4;
    public const int SecondMatch = 5;
    public const int NewCharacter = 6;
    public const int DailyReward = 7;
    public const int BackHome = 8;
    public const int Stadium = 9;
    public const int Finished = 10;

    /// <summary>The account came back by e-mail, so its player has done it all before.</summary>
    public const int Recovered = 20;
}
