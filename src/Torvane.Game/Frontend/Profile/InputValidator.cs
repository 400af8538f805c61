using System.Text.RegularExpressions;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Frontend.Profile;

/// <summary>Lets a button be pressed only while its text input holds an acceptable entry.</summary>
/// <param name="isEmail">Whether the entry must also have the shape of an e-mail address.</param>
public sealed partial class InputValidator(TextInput inputField, Button buttonToInteract, bool isEmail = false) : Component
{
    /// <summary>Entries must be longer than this, blanks around them not counted.</summary>
    public const int ShortestRefused = 4;

    public Button ButtonToInteract => buttonToInteract;

    public bool IsEmail => isEmail;

    /// <summary>One at-sign with something before it, no blanks, and a dot after it with something on both sides.</summary>
    public static bool IsValidEmail(string text) => !string.IsNullOrWhiteSpace(text) && EmailShape().IsMatch(text);

    public void ValidateInput(string text)
    {
        string entry = text.Trim();
        ButtonToInteract.Interactable = entry.Length > ShortestRefused && (!IsEmail || IsValidEmail(entry));
    }

    protected override void OnStart()
    {
        inputField.Changed = ValidateInput;
        ValidateInput(inputField.Text);
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.IgnoreCase)]
    private static partial Regex EmailShape();
}
