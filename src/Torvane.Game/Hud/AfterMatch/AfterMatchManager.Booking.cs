using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Services;
using Torvane.Shared;

namespace Torvane.Game.Hud.AfterMatch;

// What the match is worth to the profile: crowns, pass experience, the day's wins, and the two scripted matches.
public sealed partial class AfterMatchManager
{
    /// <summary>Records a scripted match's result and books the rewards, but for the first scripted match.</summary>
    /// <param name="cups">The crowns of the local four together.</param>
    /// <param name="experience">The match's and the goals' experience.</param>
    /// <returns>The experience booked: what the season pass could take, or all of it in the first scripted match.</returns>
    private int BookMatch(bool winner, int cups, int experience)
    {
        var user = UserData.Instance;
        var mode = user.MatchMode;
        if (mode == MatchMode.TUTORIAL_2)
        {
            if (winner)
                DevelopperSettings.Instance.StoreTutorialStage(TutorialStage.NameAndAge);

            RecordTutorialResult(winner ? "2_0" : "2_1");
            return experience;
        }

        if (mode == MatchMode.TUTORIAL_5)
        {
            if (winner)
                DevelopperSettings.Instance.StoreTutorialStage(TutorialStage.NewCharacter);

            RecordTutorialResult(winner ? "5_1" : "5_2");
        }

        var flights = PendingCurrencyController.Instance?.PendingCurrencies;
        if (cups > 0)
            flights?.Add(new PendingCurrency(Currency.CROWNS, cups));

        user.UpdateCrowns(cups);
        if (experience > user.AvailablePassXP)
        {
            experience = Math.Max(user.AvailablePassXP, 0);
            view.MaxXpReached.Active = true;
        }

        user.AvailablePassXP -= experience;
        if (experience > 0 && !(mode == MatchMode.TUTORIAL_5 && !winner))
            flights?.Add(new PendingCurrency(Currency.PASS_XP, experience));

        user.PassXP += experience;
        if (winner)
            user.WinMatch();

        return experience;
    }

    private static void RecordTutorialResult(string key) =>
        AnalyticsManager.Instance?.LogAnalyticsEvent(TutorialController.EventsDictionary[key]);
}
