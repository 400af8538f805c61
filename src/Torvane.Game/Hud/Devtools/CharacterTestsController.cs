/*
 * Fills the character and skin lists at start, then puts the first character on the stand.
 * Choosing a character replaces the model and narrows the skin list to its cards; choosing a skin
 * changes the model already there. Both end in Present, which updates the caption and sets the
 * select trigger. Skin cards for all characters are made up front, and filters only switch cards
 * on or off.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Hud.Devtools;

/// <summary>The developers' scene for looking at every character in every skin.</summary>
public sealed partial class CharacterTestsController : Component
{
    /// <summary>The one character whose list stops short, and how many skins it lists.</summary>
    private const int ShortListedId = 3;
    private const int ShortListLength = 3;

    private readonly List<CharacterTestButton> characterButtons = [];
    private readonly List<CharacterTestButton> skinButtons = [];

    public int SelectedCharacterID { get; private set; }

    public Position AppliedFilter { get; private set; } = Position.ALL;

    public IReadOnlyList<CharacterTestButton> CharacterButtons => characterButtons;

    public IReadOnlyList<CharacterTestButton> SkinButtons => skinButtons;

    /// <summary>The character on the stand.</summary>
    public CharacterProperties? Shown { get; private set; }

    public static void ApplyAnimatorTrigger(string trigger, Node model)
    {
        // A skin change triggers the same model again, so any shift or turn it has picked up is
        // cleared first.
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;

        // Its effects have an animator of their own, which keeps in step with the body's.
        foreach (var animator in model.FindBelow<Animator>())
            animator.SetTrigger(trigger);
    }

    public void AddCharacterButton(CharacterDefinition character)
    {
        characterButtons.Add(CharactersContent.Add(new CharacterTestButton(this)));
        characterButtons[^1].AssignValues(character);
    }

    public void AddSkinButton(string id)
    {
        skinButtons.Add(SkinsContent.Add(new CharacterTestButton(this)));
        skinButtons[^1].AssignValues(id);
    }

    public void ApplyScrollFilter(Position position)
    {
        Log.Info(position.ToString());
        AppliedFilter = position;
        foreach (var button in characterButtons)
            button.Active = position == Position.ALL || button.CharacterPosition == position;

        // Fewer cards may be left, so the list goes back to its start.
        characterList.Distance = 0;
    }

    public void SelectCharacter(CharacterTestButton button)
    {
        SelectCharacter(button.CharacterId);
        // Set before ApplyFilterByCharacter, which compares each skin card with it.
        SelectedCharacterID = button.CharacterId;
        ApplyFilterByCharacter();
        MarkOnly(button, characterButtons);
    }

    /// <summary>
    /// Changes the model and caption only; the card overload also updates the selected id, the skin
    /// filter and the mark.
    /// </summary>
    public void SelectCharacter(int id)
    {
        CharacterPosition.DestroyChildren();
        Shown = StaticData.Instance.CharactersPrefab[id].Instantiate(CharacterPosition);
        Present(Shown);
    }

    public void ApplyFilterByCharacter()
    {
        foreach (var button in skinButtons)
            button.Active = button.CharacterId == SelectedCharacterID;

        // OnStart adds skins from 0 up, so the first active card is skin 0; with none active, Find
        // gives null and every mark is cleared.
        MarkOnly(skinButtons.Find(button => button.Active), skinButtons);
        skinList.Distance = 0;
    }

    public void SelectSkin(CharacterTestButton button)
    {
        SelectSkin(button.CharacterId, button.SkinId);
        MarkOnly(button, skinButtons);
    }

    public void SelectSkin(int characterId, int skin)
    {
        // With nothing shown, null differs from any id, so this returns as well.
        if (Shown?.Id != characterId)
            return;

        Shown.ApplySkin(skin);
        Shown.Node.Get<LegPlacement>().Gluing = true;
        Present(Shown);
    }

    protected override void OnCreate() => BuildLayout();

    protected override void OnStart()
    {
        foreach (var character in StaticData.Instance.CharactersPrefab)
        {
            AddCharacterButton(character);
            // With 5 skins, character 3 lists min(5, 3) = 3 and any other lists all 5; with 2,
            // character 3 lists 2.
            var listed = Math.Min(character.Skins.Length, character.Id == ShortListedId ? ShortListLength : int.MaxValue);
            for (var skin = 0; skin < listed; skin++)
                AddSkinButton(new SkinKey(character.Id, skin).ToString());
        }

        // Goes through the card so that the skin list is narrowed too; needs at least one
        // character.
        SelectCharacter(characterButtons[0]);
    }

    private static void MarkOnly(CharacterTestButton? marked, List<CharacterTestButton> buttons)
    {
        foreach (var button in buttons)
            button.EquipedIcon.Active = button == marked;
    }

    private void Present(CharacterProperties character)
    {
        Caption(character);
        ApplyAnimatorTrigger(Triggers.Select, character.Node);
    }
}
