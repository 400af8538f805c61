namespace Torvane.Engine.Input;

/// <summary>One thing that the player did.</summary>
public abstract record InputEvent;

public sealed record KeyPressed(Key Key) : InputEvent;

public sealed record KeyReleased(Key Key) : InputEvent;

/// <summary>A held key's automatic repeat. It is not a press: only text editing listens to it.</summary>
public sealed record KeyRepeated(Key Key) : InputEvent;

/// <param name="Position">In pixels from the window's bottom left corner.</param>
public sealed record PointerMoved(Vector2 Position) : InputEvent;

/// <param name="Notches">Positive is up, or right.</param>
public sealed record WheelTurned(Vector2 Notches) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>The window stopped being the one that gets the keys. Whatever was held is released with it.</summary>
public sealed record FocusLost : InputEvent;
