using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Services;

/// <summary>Makes a drop-down the list of languages. Texts put together by code follow the localisation table's event.</summary>
public sealed class SimpleChoseLanguage(DropDown languageDropdown) : Component
{
    public DropDown LanguageDropdown => languageDropdown;

    public void SetThisLanguage(int index) => Internationalization.SetLangIndexAndUpdateScene(index);

    protected override void OnCreate()
    {
        LanguageDropdown.Options = Internationalization.Languages;
        LanguageDropdown.SetSilently(Internationalization.LANGUAGE_INDEX);
        LanguageDropdown.Changed = SetThisLanguage;
    }
}
