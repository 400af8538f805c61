/*
 * Moves the match's characters onto the after-match stage and fills a summary row for each local
 * one placed. PlaceCharacters drives it: it opens the stage for the local team, switches the
 * follow camera off, then seats the two keepers and after them the other characters. Stand seats a
 * character and notes it in the shared standing array. ShowCharacter fills the row of the same
 * index and passes the record to Merge, which changes the profile.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Game.Actors;
using Torvane.Game.Data;
using Torvane.Game.Match;

namespace Torvane.Game.Hud.AfterMatch;

// The eight characters leave the pitch for the stage, and the local four fill the summary's rows.
public sealed partial class AfterMatchManager
{
    private void PlaceCharacters(MatchManager referee, IReadOnlyList<int> crowns)
    {
        // A team number out of range counts as the nearest team, -1 as 0, so 1 - team below is the
        // other one.
        int team = Math.Clamp(playerTeam, 0, 1);
        stage.Open(team);
        if (CameraFollow is { } follow)
        {
            follow.Enabled = false;
            follow.Camera.Enabled = false;
        }

        if (referee.OwnKeeperOf(team) is { } ownKeeper)
        {
            PlaceKeeper(ownKeeper, 0, isRival: false);
            ShowCharacter(ownKeeper, 0, crowns);
        }

        if (referee.OwnKeeperOf(1 - team) is { } rivalKeeper)
            PlaceKeeper(rivalKeeper, RivalSpot, isRival: true);

        // Spot 0 and RivalSpot belong to the keepers and stay empty if one is missing, so both
        // counts start one later.
        int ownSpot = 1;
        int rivalSpot = RivalSpot + 1;
        foreach (var character in referee.Characters)
        {
            if (character is null)
                continue;

            bool own = character.TeamNumber == team;
            int spot = own ? ownSpot++ : rivalSpot++;
            // The own side ends before RivalSpot: were that 4, own characters would take 1 to 3
            // and a further one would be left where it is.
            if (spot >= (own ? RivalSpot : StageSpots))
                continue;

            Stand(character, spot);
            character.AnimationsController.AssignAnimator(0);
            character.CharacterMarker?.Node.Active = false;
            if (own)
                ShowCharacter(character, spot, crowns);
        }
    }

    private static Hud.Cameras.CameraFollow? CameraFollow => Hud.Cameras.CameraFollow.Instance;

    /// <summary>A keeper leaves its goal for the stage, as a plain figure that only its menu clips move.</summary>
    private void PlaceKeeper(GoalKeeperController keeper, int spot, bool isRival)
    {
        Stand(keeper, spot);
        keeper.Rig.Animator.Controller = keeper.Rig.AnimatorHome;
        foreach (var collider in keeper.Node.FindBelow<Collider>())
            collider.Enabled = false;

        keeper.GoalKeeperCollidersController.Destroy();
        keeper.Rig.LegPlacement.Enabled = false;
        keeper.CharacterMarker?.Node.Active = false;
        keeper.Node.Find<NetworkMatch>()?.Destroy();
        // Only a rival keeper on a machine that is not the host loses its network components;
        // otherwise the transform is just disabled.
        if (isRival && !DevelopperSettings.Instance.IsHost)
        {
            keeper.Node.Find<NetworkTransform>()?.Destroy();
            keeper.Node.Find<NetworkIdentity>()?.Destroy();
        }
        else
        {
            keeper.NetworkTransform.Enabled = false;
        }
    }

    private void Stand(Character character, int spot)
    {
        var node = character.Node;
        node.SetParent(stage.CharacterPositions[spot], keepWorldPose: false);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
        node.Active = true;
        standing[spot] = character;
    }

    /// <summary>A local character's row: its match as a record, merged into the profile, and its crowns.</summary>
    private void ShowCharacter(Character character, int spot, IReadOnlyList<int> crowns)
    {
        var record = character.CharacterProperties.ToOwnedCharacter();
        view.CharacterInfos[spot].AssignValues(record);
        Merge(record);
        // Crowns are read by spot, the keeper's first; a list too short gives 0, coloured as a
        // gain.
        int change = crowns.ElementAtOrDefault(spot);
        var text = view.CharacterCrownsChanges[spot];
        text.Text = Signed(change);
        text.Style = text.Style with { Color = change >= 0 ? Ui.Theme.Crowns : Ui.Theme.Red };
    }

    /// <summary>The profile's own character adds the match's goals, assists and steals, and takes its crowns.</summary>
    private static void Merge(Shared.Rest.OwnedCharacterDTO record)
    {
        if (UserData.Instance.GetOwnedCharacterById(record.characterId) is not { } owned)
            return;

        // Counts add up but crowns are replaced: 10 goals and 2 make 12, while 300 crowns and a
        // record of 320 make 320. A second call would count the goals twice.
        owned.goals += record.goals;
        owned.assists += record.assists;
        owned.steals += record.steals;
        owned.crowns = record.crowns;
    }
}
