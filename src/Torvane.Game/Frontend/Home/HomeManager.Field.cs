using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Hud.Devtools;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Home;

// The home field, the team menu's turntables and the cameras between them.
public sealed partial class HomeManager
{
    private const float CenteredDegrees = 0.5f;
    private const float StadiumCameraVelocity = 2.5f;
    private const float CameraMovVelocity = 3;
    private const float CameraRotVelocity = 3;

    private int charIndex = -1;

    /// <summary>The team menu has put the team on its turntables, in this scene.</summary>
    private bool turntablesFilled;

    /// <summary>The team menu opened on a character, or on none (-1); the roster takes it from here.</summary>
    public event Action<int>? TeamMenuOpened;

    /// <summary>The turntable in front of the team menu's camera.</summary>
    public int CurrentPlayerPosition { get; set; }

    /// <summary>Written by the roster: the position it last showed.</summary>
    public int LastVisitPosition { get; set; }

    public bool InStadiumView { get; private set; }

    public bool IsCenteringStadiumView { get; private set; }

    public bool IsTeamMenuOpen => Screen.TeamMenu.Active;

    /// <summary>The turner of the turntable in front of the camera.</summary>
    public PlatformRotator CurrentRotator => Rotator(CurrentPlayerPosition);

    /// <summary>The character in a home-field slot, if there is one.</summary>
    public CharacterProperties? FieldCharacter(int slot) => StandingOn(Field.PlayersLocation[slot]);

    public CharacterProperties? PlatformCharacter(int slot) => StandingOn(Field.PlayerToEditLocation[slot]);

    /// <summary>Puts an owned character on the home field, and on its turntable once the team menu has them.</summary>
    public void SetPlayer(int characterIndex, OwnedCharacterDTO ownedCharacter)
    {
        PlayerIndex = characterIndex;
        bool replaces = FieldCharacter(characterIndex) is not null;
        Field.PlayersLocation[characterIndex].DestroyChildren();
        var template = StaticData.Instance.CharactersPrefab[ownedCharacter.characterId];

        // A formation change puts a character in another position's slot.
        int slot = characterIndex;
        var placed = Place(template, Field.PlayersLocation[slot], ownedCharacter.skinId);
        Screen.FieldTags[slot].AssignValues(ownedCharacter, template);
        if (replaces)
            Select(placed);

        // Before the team menu first opens its turntables stand empty; after, a slot that had nobody gets its turntable filled.
        if (!turntablesFilled && PlatformCharacter(PlayerIndex) is null)
            return;

        Field.PlayerToEditLocation[PlayerIndex].DestroyChildren();
        OnPlatform(Place(template, Field.PlayerToEditLocation[slot], ownedCharacter.skinId));
    }

    /// <summary>A click on a field character opens the team menu on it, where the tutorial's stage allows.</summary>
    public void ClickPerformed(int slot)
    {
        if (!MainMenuUI.CanvasGroup.Interactable || User.OwnedCharacters.Count == 0 || FieldCharacter(slot) is not { } clicked)
            return;

        int stage = Settings.ActualTutorial;
        bool accepted = stage switch
        {
            TutorialStage.NameAndAge or TutorialStage.SecondMatch => false,
            TutorialStage.LevelUp => clicked.Team != Club.NONE,
            TutorialStage.NewCharacter => clicked.Position == NewestCharacterPosition,
            _ => true,
        };
        if (!accepted)
            return;

        // The home menu goes behind the transition, in the delayed step.
        CharactersSelectionController?.OpenFromTeamSection = false;
        OpenTeamMenu(slot);
        if (stage == TutorialStage.NewCharacter)
            Tutorial?.Interact(0);
        else if (stage == TutorialStage.LevelUp)
            Tutorial?.Interact(1);
    }

    private static Position NewestCharacterPosition =>
        StaticData.Instance.CharactersPrefab[User.OwnedCharacters[^1].characterId].Position;

    /// <summary>Plays the transition, then shows the team on its turntables.</summary>
    /// <param name="charIndex">The slot to open on, or -1 for none.</param>
    public void OpenTeamMenu(int charIndex)
    {
        Screen.TeamMenu.Active = true;
        this.charIndex = charIndex;
        PlayCutScreen();
        CallLater(OpenTeamMenuWithDelay, CutScreenSpeed);
    }

    public void OpenTeamMenuForCaptain()
    {
        FieldSelection?.UnselectStadium();
        if (CharactersSelectionController is { } roster)
        {
            roster.SelectedButtonForChange = null;
            roster.OpenFromTeamSection = true;
        }

        OpenTeamMenu(PlayerIndex);
    }

    /// <summary>Back from the team menu to the home field, behind the transition.</summary>
    public void CloseTeamMenu()
    {
        PlayCutScreen();
        CallLater(CloseTeamMenuWithDelay, CutScreenSpeed);
    }

    /// <summary>Fills the empty turntables of the slots that hold a character; a filled one keeps its character.</summary>
    public void InstantiateAllPlayersOnField()
    {
        turntablesFilled = true;
        var characters = StaticData.Instance.CharactersPrefab;
        for (var i = 0; i < User.EquippedCharactersID.Length; i++)
        {
            int id = User.EquippedCharactersID[i];
            if (PlatformCharacter(i) is not null || id < 0 || id >= characters.Length)
                continue;

            User.SelectedCharacterID = id;
            var template = characters[id];
            int skin = User.GetOwnedCharacterById(template.Id) is not null ? User.GetSelectedOwnedCharacter().skinId : 0;
            var placed = Place(template, Field.PlayerToEditLocation[i], skin);
            OnPlatform(placed);
            Select(placed);
        }
    }

    /// <summary>Shows a character on the current turntable, for the roster.</summary>
    public void SelectPlayerToEdit(int id, bool forChange)
    {
        int equipped = Array.IndexOf(User.EquippedCharactersID, User.SelectedCharacterID);
        if (equipped >= 0)
            PlayerIndex = equipped;

        var platform = Field.PlayerToEditLocation[CurrentPlayerPosition];
        platform.DestroyChildren();
        var template = StaticData.Instance.CharactersPrefab[id];
        int skin = User.GetOwnedCharacterById(template.Id) is { } owned ? owned.skinId : 0;
        var placed = Place(template, platform, skin);
        OnPlatform(placed);
        if (!forChange)
            return;

        // A club's captain brings the club's ground behind it, which the stadium view then shows.
        Select(placed);
        if (template.Team != Club.NONE)
            FieldSelection?.SelectStadium((int)template.Team, fromCollection: false);
        else
            FieldSelection?.UnselectStadium();
    }

    /// <summary>Undoes the player's turning of the current turntable.</summary>
    public void ResetPlayerToEditState()
    {
        var platform = Field.PlayerToEditLocation[CurrentPlayerPosition];
        if (PlatformCharacter(CurrentPlayerPosition) is { } shown)
            shown.Node.LocalPosition = new Vector3(0, CharacterProperties.YPosition, 0);
        platform.LocalRotation = Quaternion.Euler(0, HomeField.PlatformYaw, 0);
    }

    /// <summary>Previews a skin on the turntable; an owned one goes onto the home field too.</summary>
    public void SelectSkin(int characterId, int skin)
    {
        if (PlatformCharacter(CurrentPlayerPosition) is not { } shown)
            return;

        shown.ApplySkin(skin);
        shown.Node.LocalPosition = new Vector3(0, CharacterProperties.YPosition, 0);
        shown.Node.LocalRotation = Quaternion.Identity;
        Select(shown);
        // The character's own slot: after a formation change it need not be the one of its position.
        bool owned = User.OwnedSkinsId.Contains(new SkinKey(characterId, skin).ToString());
        int slot = Array.IndexOf(User.EquippedCharactersID, characterId);
        if (User.OwnedCharacters.Count >= 2 && owned && slot >= 0 && FieldCharacter(slot) is { } standing && standing.Id == characterId)
            standing.ApplySkin(skin);
    }

    public void MoveCamNextPos() => MoveCam(+1);

    public void MoveCamPreviousPos() => MoveCam(-1);

    /// <summary>The slots' field characters greet the player.</summary>
    public void ShowEquipChangesAnimations(IEnumerable<int> slots)
    {
        foreach (var slot in slots)
        {
            if (FieldCharacter(slot) is { } character)
                Select(character);
        }
    }

    /// <summary>The edited field character shows off its new clothes.</summary>
    public void PlayerEdited()
    {
        if (FieldCharacter(PlayerIndex) is not { } character)
            return;

        string change = Parameters.ChangeClothes[World.CosmeticRandom.Next(Parameters.ChangeClothes.Count)];
        foreach (var animator in character.Node.FindBelow<Animator>())
            animator.SetBool(change, true);
    }

    public void ApplyEquippedSkin() =>
        PlatformCharacter(CurrentPlayerPosition)?.ApplySkin(User.GetSelectedOwnedCharacter().skinId);

    public void DeleteAllPlayersOnField() => Field.PlayerToEditLocation.ForEach(platform => platform.DestroyChildren());

    public void ActivateStadiumViewWithDelay()
    {
        PlayCutScreen();
        CallLater(ActivateStadiumView, CutScreenSpeed);
    }

    public void ActivateStadiumView()
    {
        Screen.ShowStadiumView(true);
        Field.Fog.Enabled = false;
        InStadiumView = true;
        Rotator(CurrentPlayerPosition).Enabled = false;
        TeamMenuCamera.CullingMask = TeamMenuCamera.CullingMask.Without(HomeField.PlayerUiLayer);
        Field.StadiumOrbit.Enabled = true;
    }

    public void DeActivateStadiumViewWithDelay() => CallLater(DeActivateStadiumView, CutScreenSpeed);

    public void DeActivateStadiumView()
    {
        Screen.ShowStadiumView(false);
        Screen.ShowTeamMenu(CurrentPlayerPosition);
        Field.Fog.Enabled = true;
        InStadiumView = false;
        Rotator(CurrentPlayerPosition).Enabled = true;
        Field.StadiumOrbit.Enabled = false;
        TeamMenuCamera.CullingMask = TeamMenuCamera.CullingMask.With(HomeField.PlayerUiLayer);
    }

    public void CenterStadiumView() => IsCenteringStadiumView = true;

    /// <summary>
    /// Shows a club's stadium at its best for the collection, through the preview camera that the collection's panel
    /// shows, and circles it.
    /// </summary>
    /// <returns>The stadium's title.</returns>
    public string ActivateStadiumViewFromCollection(int index)
    {
        Field.Fog.Enabled = false;
        FieldSelection?.SelectStadium(index, fromCollection: true);
        InStadiumView = true;
        Field.StadiumOrbit.Enabled = true;
        return Stadiums.FieldSelectionController.StadiumTitle(index);
    }

    /// <summary>Back from the collection's stadium to the player's own, standing still.</summary>
    public void DeActivateStadiumViewFromCollection()
    {
        if (!InStadiumView || IsTeamMenuOpen)
            return;

        Field.Fog.Enabled = true;
        FieldSelection?.UnselectStadium();
        InStadiumView = false;
        Field.StadiumOrbit.Enabled = false;
    }

    private static Stadiums.FieldSelectionController? FieldSelection => World.Current.Singleton<Stadiums.StadiumView>()?.Fields;

    /// <summary>Flies out to the stadium, or back to the team.</summary>
    public void ToggleStadiumView()
    {
        if (InStadiumView)
            DeActivateStadiumViewWithDelay();
        else
            ActivateStadiumViewWithDelay();
    }

    public void Update()
    {
        var target = InStadiumView ? Field.StadiumCameraEndPosition : Field.PlayerCameraPosOnField[CurrentPlayerPosition];
        var camera = TeamMenuCamera;
        float k = Scalar.Clamp01(StadiumCameraVelocity * Time.Delta);
        camera.Node.Position = Vector3.Lerp(camera.Node.Position, target.Position, k);
        camera.Node.Rotation = Quaternion.Slerp(camera.Node.Rotation, target.Rotation, k);
        camera.FieldOfView = float.Lerp(camera.FieldOfView, InStadiumView ? HomeField.MaxFoV : HomeField.MinFoV, k);
        if (!IsCenteringStadiumView)
            return;

        Field.StadiumOrbit.Enabled = false;
        var pose = Field.StadiumCameraEndPosition;
        float turn = Scalar.Clamp01(2 * StadiumCameraVelocity * Time.Delta);
        pose.LocalRotation = Quaternion.Slerp(pose.LocalRotation, Field.CenterRotationStadiumView, turn);
        if (AngleBetween(camera.Node.Rotation, Field.CenterRotationStadiumView) <= CenteredDegrees)
        {
            IsCenteringStadiumView = false;
            Field.StadiumOrbit.Enabled = true;
        }
    }

    /// <summary>The platform pose approached at the move and turn speeds of their own.</summary>
    public void UpdateCameraPosView()
    {
        var target = Field.PlayerCameraPosOnField[CurrentPlayerPosition];
        var camera = TeamMenuCamera.Node;
        camera.Position = Vector3.Lerp(camera.Position, target.Position, Scalar.Clamp01(CameraMovVelocity * Time.Delta));
        camera.Rotation = Quaternion.Slerp(camera.Rotation, target.Rotation, Scalar.Clamp01(CameraRotVelocity * Time.Delta));
    }

    private static CharacterProperties? StandingOn(Node spot) =>
        spot.Children.Count > 0 ? spot.Children[0].Find<CharacterProperties>() : null;

    private static CharacterProperties Place(Shared.Content.CharacterDefinition template, Node slot, int skin)
    {
        var placed = template.Instantiate(slot, skin);
        placed.Node.LocalPosition = new Vector3(0, CharacterProperties.YPosition, 0);
        placed.Node.LocalRotation = Quaternion.Identity;
        return placed;
    }

    /// <summary>The stadium view leaves the team's characters out by their layer.</summary>
    private static void OnPlatform(CharacterProperties character) =>
        StaticData.SetLayerRecursively(character.Node, HomeField.PlayerUiLayer);

    private static void Select(CharacterProperties character) =>
        CharacterTestsController.ApplyAnimatorTrigger(Triggers.Select, character.Node);

    /// <summary>In degrees; rotations all but equal count as equal.</summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Abs(Quaternion.Dot(a, b));
        return dot > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(dot, 1)));
    }

    private PlatformRotator Rotator(int platform) => Field.PlayerToEditLocation[platform].Get<PlatformRotator>();

    private void OpenTeamMenuWithDelay()
    {
        HomeCamera.Enabled = false;
        MainMenuUI.ActivateCanvas(false);
        ActivateHomePlayerButtons(false);
        TeamMenuCamera.Enabled = true;
        InstantiateAllPlayersOnField();
        if (charIndex >= 0)
        {
            CurrentPlayerPosition = charIndex;
            Field.SetSelectedCameraPosition(Field.PlayerCameraPosOnField[charIndex]);
        }

        Screen.ShowTeamMenu(CurrentPlayerPosition);
        Rotator(CurrentPlayerPosition).Enabled = true;
        TeamMenuOpened?.Invoke(charIndex >= 0 ? User.EquippedCharactersID[charIndex] : -1);
    }

    private void CloseTeamMenuWithDelay()
    {
        if (InStadiumView)
            DeActivateStadiumView();

        // The home field stands in the stadium that the matches use, not in one looked at behind a club's captain.
        FieldSelection?.UnselectStadium();
        TeamMenuCamera.Enabled = false;
        OpenMainMenu();
        AssignEquippedCharactersUIInfo();
    }

    /// <summary>The tags over the four on the field show their levels and crowns as the team menu left them.</summary>
    public void AssignEquippedCharactersUIInfo()
    {
        var characters = StaticData.Instance.CharactersPrefab;
        for (var slot = 0; slot < Screen.FieldTags.Count; slot++)
        {
            if (User.GetOwnedCharacterById(User.EquippedCharactersID[slot]) is { } owned)
                Screen.FieldTags[slot].AssignValues(owned, characters[owned.characterId]);
        }
    }

    private void MoveCam(int step)
    {
        int last = Field.PlayerCameraPosOnField.Count - 1;
        int next = Math.Clamp(CurrentPlayerPosition + step, 0, last);
        if (next != CurrentPlayerPosition)
        {
            Rotator(CurrentPlayerPosition).Enabled = false;
            CurrentPlayerPosition = next;
            Rotator(CurrentPlayerPosition).Enabled = true;
        }

        Screen.ShowTeamMenu(CurrentPlayerPosition);
        FieldSelection?.UnselectStadium();
    }
}
