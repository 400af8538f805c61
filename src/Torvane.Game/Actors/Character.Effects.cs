namespace Torvane.Game.Actors;

// The effects that every character, outfield or keeper, shows around itself.
public abstract partial class Character
{
    public EffectsController EffectsController { get; init; } = null!;

    partial void ShowStun(bool shown) => EffectsController.ShowStunEffect(shown);
}
