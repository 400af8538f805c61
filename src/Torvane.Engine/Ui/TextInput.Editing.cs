using System.Globalization;
using System.Text;
using Torvane.Engine.Input;

namespace Torvane.Engine.Ui;

public partial class TextInput
{
    private int caret;

    /// <summary>The end of the selection that stays put; at the caret when nothing is selected.</summary>
    private int selectionEnd;

    internal override bool DragsAtOnce => true;

    private Range Selection => Math.Min(caret, selectionEnd)..Math.Max(caret, selectionEnd);

    private int Next => caret + StringInfo.GetNextTextElementLength(text, caret);

    private int Previous => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    internal override void OnDrag(Vector2 pointer) => MoveCaret(IndexAt(pointer), selects: true);

    internal override void OnKeyboard(InputEvent happened)
    {
        switch (happened)
        {
            case TextTyped typed:
                Replace(typed.Text);
                break;
            case KeyPressed press when World.Input.IsDown(Key.Control) && press.Key is Key.A or Key.C or Key.X or Key.V:
                RunShortcut(press.Key);
                break;
            case KeyPressed { Key: Key.Enter }:
                Ui.Focus = null;
                Submitted?.Invoke(text);
                break;
            case KeyPressed { Key: Key.Tab }:
                FocusNeighbour(World.Input.IsDown(Key.Shift) ? -1 : 1);
                break;
            case KeyPressed press:
                Edit(press.Key);
                break;
            case KeyRepeated repeat:
                Edit(repeat.Key);
                break;
        }
    }

    private protected override void OnHoldBegan(Vector2? pointer)
    {
        var index = pointer is { } pixel ? IndexAt(pixel) : text.Length;
        Focus();
        MoveCaret(index, selects: false);
    }

    private void Edit(Key key)
    {
        if (key is Key.Backspace or Key.Delete)
        {
            if (caret == selectionEnd)
                caret = key == Key.Backspace ? Previous : Next;

            Replace("");
            return;
        }

        int? target = key switch
        {
            Key.Left => Previous,
            Key.Right => Next,
            Key.Home => 0,
            Key.End => text.Length,
            _ => null,
        };
        if (target is { } index)
            MoveCaret(index, selects: World.Input.IsDown(Key.Shift));
    }

    private void RunShortcut(Key key)
    {
        var clipboard = World.Platform.Clipboard;
        if (key is Key.C or Key.X && caret != selectionEnd)
            clipboard.Text = text[Selection];

        if (key is Key.X or Key.V)
            Replace(key == Key.V ? clipboard.Text : "");

        if (key == Key.A)
        {
            selectionEnd = 0;
            MoveCaret(text.Length, selects: true);
        }
    }

    private void FocusNeighbour(int step)
    {
        var inputs = Canvas!.SelfAndDescendants().OfType<TextInput>().Where(input => input.IsShown && input.Answers).ToList();
        if (inputs.Count > 0)
            inputs[(inputs.IndexOf(this) + step + inputs.Count) % inputs.Count].Focus();
    }

    /// <summary>Puts text in place of the selection.</summary>
    private void Replace(string written)
    {
        var (before, head, tail) = (text, text[..Selection.Start], text[Selection.End..]);
        head += Admit(written, MaxLength - head.Length - tail.Length);
        text = head + tail;
        MoveCaret(head.Length, selects: false);
        if (text != before)
            Changed?.Invoke(text);
    }

    /// <summary>The characters that it takes, as many as there is room for. A letter and its accent become one.</summary>
    private string Admit(string written, int room)
    {
        var wellFormed = string.Concat(written.EnumerateRunes());
        var admitted = new StringBuilder();
        foreach (var character in wellFormed.Normalize().EnumerateRunes())
        {
            if (admitted.Length + character.Utf16SequenceLength > room)
                break;
            if (!Rune.IsControl(character) && (Accepts?.Invoke(character) ?? true))
                admitted.Append(character.ToString());
        }

        return admitted.ToString();
    }

    private int IndexAt(Vector2 pixel)
    {
        var x = line.FromScreen(pixel).X - line.Bounds.X;
        return StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => MathF.Abs(DistanceTo(index) - x));
    }

    private void MoveCaret(int index, bool selects)
    {
        caret = index;
        if (!selects)
            selectionEnd = index;

        Show();
    }
}
