using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>
/// The formation board: the four equipped characters on their slots, whose places the player exchanges by dropping one
/// card on another. The keeper's slot takes no outfielder, and its keeper leaves it for nobody.
/// </summary>
public sealed class FormationSelectionController(
    IReadOnlyList<Widget> slots,
    IReadOnlyList<FormationCard> cards,
    CharactersSelectionController roster) : Component
{
    public const int None = -1;

    /// <summary>Only a keeper stands in goal.</summary>
    public const int KeeperSlot = 0;

    /// <summary>The slot anchors, in slot order.</summary>
    public IReadOnlyList<Widget> Formations => slots;

    /// <summary>Card i shows the character of slot i.</summary>
    public IReadOnlyList<FormationCard> EquippedCharacters => cards;

    public int DragIndex { get; private set; } = None;

    public int DropIndex { get; private set; } = None;

    public CharactersSelectionController CharactersSelectionController => roster;

    /// <summary>The board of the home screen in this scene, when it has one.</summary>
    public static FormationSelectionController? Instance => World.Current.Singleton<StadiumView>()?.Formation;

    private static UserData User => UserData.Instance;

    public void Initialize() => UpdateCharactersButtons();

    public void UpdateCharactersButtons()
    {
        for (var slot = 0; slot < cards.Count; slot++)
        {
            if (User.GetOwnedCharacterById(User.EquippedCharactersID[slot]) is { } owned)
                cards[slot].AssignValues(owned);
        }
    }

    public void DragButton(int index)
    {
        if (DragIndex != None)
            return;

        // The card itself lets the pointer through to the one under it while it is carried, over everything else.
        roster.ResetStatComparisonState();
        (DragIndex, DropIndex) = (index, None);
    }

    public void AssignDropIndex(int index) => DropIndex = index;

    public void DropButton()
    {
        if (DropIndex != None && DragIndex != None && DropIndex != DragIndex)
        {
            if (DropIndex == KeeperSlot || DragIndex == KeeperSlot)
                cards[DropIndex].Play(Motions.Shake);
            else
                EquipDraggedButtonToPosition();
        }

        EndDrag();
    }

    public void EndDrag()
    {
        (DragIndex, DropIndex) = (None, None);
    }

    /// <summary>The two slots exchange their characters, in the profile, on the home field and at the backend.</summary>
    public void EquipDraggedButtonToPosition()
    {
        var equipped = User.EquippedCharactersID;
        int dragged = cards[DragIndex].CharacterID;
        int target = cards[DropIndex].CharacterID;
        int draggedSlot = Array.IndexOf(equipped, dragged);
        int targetSlot = Array.IndexOf(equipped, target);
        if (draggedSlot < 0 || targetSlot < 0)
            return;

        var home = HomeManager.Instance;
        equipped[draggedSlot] = target;
        equipped[targetSlot] = dragged;
        if (User.GetOwnedCharacterById(target) is { } movedIn)
            home?.SetPlayer(draggedSlot, movedIn);
        if (User.GetOwnedCharacterById(dragged) is { } movedOut)
            home?.SetPlayer(targetSlot, movedOut);

        World.Singleton<WebRequestManager>()?.SwitchCharactersPosition(dragged, target);
        UpdateCharactersButtons();
        roster.UpdateCharactersButtons();
        roster.UpdateFilter();
        roster.SelectedButtonForChange?.RefreshSelectedState(false);
    }

    /// <summary>The card of a character takes the picture of a skin that it has put on.</summary>
    public void SkinChanged(int characterId, Texture skinSprite, int rarity) =>
        cards.FirstOrDefault(card => card.CharacterID == characterId)?.ShowSkin(skinSprite, rarity);

    /// <summary>As <see cref="SkinChanged(int, Texture, int)"/>, with the picture and rarity of one of the character's skins.</summary>
    public void SkinChanged(int characterId, int skinId)
    {
        var skins = StaticData.Instance.CharactersPrefab[characterId].Skins;
        var skin = skins[Math.Clamp(skinId, 0, skins.Length - 1)];
        SkinChanged(characterId, Portraits.RectangleSprite(new SkinKey(characterId, skinId)), (int)skin.Rarity);
    }

    public void CharacterSelected(int characterId, bool active)
    {
        foreach (var card in cards.Where(card => card.CharacterID == characterId))
            card.SelectedEffect.Active = active;
    }
}
