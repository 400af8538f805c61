/*
 * Builds the widgets of the profile screen and its three dialogs, and keeps hold of those that the
 * rest of the class fills or switches. OnCreate runs BuildLayout before the screen joins the node;
 * the properties that start as null! are set during that call and must not be used earlier.
 * Widgets with instance methods as handlers are made or wired in the builder methods, since
 * initialisers cannot refer to the instance. Later the edit button opens the rename dialog, from
 * which TryChangeName leads to success, the name-taken notice or the missing-gems dialog.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Profile;

public sealed partial class ProfileManager
{
    private const int ScreenOrder = 200;
    /// <summary>
    /// Limits the text in the box, before TryChangeName trims it: 20 characters with a space at
    /// each end send a name of 18.
    /// </summary>
    private const int LongestName = 20;
    private const float StandWidth = 600;
    private const float AvatarSize = 176;

    /// <summary>
    /// LockChangeName(false) calls this instead of enabling the button itself, so that the text in
    /// the box is judged again after a reply. It must exist before the first rename.
    /// </summary>
    private InputValidator nameValidator = null!;

    public Canvas Screen { get; } = new(ScreenOrder) { Active = false };

    public Label NameText { get; } = new(Theme.Number.Sized(64)) { Anchor = Anchor.FillWidth, Align = Anchor.Left, MinScale = 0.5f };

    public Image AvatarImage { get; } = new(null) { Anchor = Anchor.Fill, Fit = ImageFit.Cover };

    public Button EditNameButton { get; private set; } = null!;

    public Counter GemsCounter { get; } = new(Icons.Of(Currency.GEMS));

    public Button OptionsButton { get; } = new(Theme.Square(Theme.Quiet)) { Icon = Icons.Settings };

    public Label CurrentCrownsText { get; } = Value();

    public Label MaxCrownsText { get; } = Value();

    public Label WinsText { get; } = Value();

    public Label TotalGoalsText { get; } = Value();

    /// <summary>
    /// Empty until AvatarList has run. ShowNameAndAvatars walks it to mark the chosen avatar and to
    /// lock those of clubs from which the player owns no character of type 1; Club.NONE stays
    /// unlocked.
    /// </summary>
    public IReadOnlyList<AvatarUIButton> Avatars { get; private set; } = [];

    /// <summary>The stand's top, which holds the captain's model.</summary>
    public Node CaptainPosition => Stand.Top;

    /// <summary>
    /// OpenScreen destroys the children of its Top before it puts a model there, so nothing lasting
    /// may be attached to that node.
    /// </summary>
    public CharacterStand Stand { get; } = new() { Anchor = Anchor.Fill };

    public Label CaptainName { get; } = new(Theme.Subheading);

    public Dialog ChangeNamePanel { get; private set; } = null!;

    public TextInput ChangeNameInput { get; } = new(Theme.Input, "NAME_PLACEHOLDER") { MaxLength = LongestName, Anchor = Anchor.FillWidth };

    /// <summary>Confirms the change; its caption is the cost.</summary>
    public Button ChangeNameButton { get; } = new(Theme.Primary) { Icon = Icons.Of(Currency.GEMS), Grow = 1 };

    /// <summary>
    /// Opens while the rename dialog stays active with the refused name still in its box, ready to
    /// be edited.
    /// </summary>
    public Dialog NameAlreadyExistPopup { get; private set; } = null!;

    /// <summary>
    /// TryChangeName opens it when the gems fall short of the cost: at a cost of 100 with 70 gems,
    /// the message is given 30. GetResources closes it together with the rename dialog.
    /// </summary>
    public Dialog GetResourcesPanel { get; private set; } = null!;

    /// <summary>Says how many gems a change of name lacks.</summary>
    public Label GetResourcesMessage { get; } = Paragraph(null);

    public Button GetResourcesButton { get; private set; } = null!;

    /// <summary>
    /// Returns a new label each time, as the four statistics need one apiece; static, so that
    /// property initialisers can call it.
    /// </summary>
    private static Label Value() => new(Theme.Number.Sized(52)) { Anchor = Anchor.Left };

    private static Label Paragraph(string? key) => new(Theme.Strong, key) { Wraps = true, Anchor = Anchor.FillWidth };

    private static Panel Statistic(Texture icon, Color color, Label value, string captionKey) => new(Theme.Tile)
    {
        Grow = 1,
        Height = 150,
        Padding = new Insets(Theme.Gap, Theme.SmallGap, Theme.Gap, Theme.SmallGap + 6),
        Content =
        {
            new Row(Theme.Gap)
            {
                Anchor = Anchor.Fill,
                Content =
                {
                    new Panel(Theme.Block(color) with { Radius = BoxStyle.Round, Lip = default })
                    {
                        Size = new Vector2(104),
                        Content = { new Image(icon, 80) },
                    },
                    new Column(2)
                    {
                        Grow = 1,
                        Content =
                        {
                            new Label(Theme.Caption, captionKey) { Anchor = Anchor.FillWidth, Align = Anchor.Left },
                            new Widget { Anchor = Anchor.FillWidth, Height = 64, Content = { value } },
                        },
                    },
                },
            },
        },
    };

    private void BuildLayout()
    {
        var header = new ScreenHeader("PROFILE_TITLE", Close);
        header.Add(GemsCounter);
        header.Add(OptionsButton);
        // Looks up the options controller at each press, so it may be created after this screen;
        // while there is none, the press does nothing.
        OptionsButton.Pressed = () => OptionsController.Instance?.Open();
        Screen.Add(new Backdrop());
        Screen.Add(header);
        // The captain's panel has a fixed width and the column beside it grows into the rest.
        // Within that column the avatar list takes the height that the name card and the
        // statistics leave.
        Screen.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room, Theme.ScreenMargin, Theme.ScreenMargin),
            Content = { CaptainPanel(), new Column(Theme.Gap) { Grow = 1, Anchor = Anchor.Fill, Content = { NameCard(), Statistics(), AvatarList() } } },
        });
        Screen.Add(ChangeNamePanel = ChangeNameDialog());
        Screen.Add(NameAlreadyExistPopup = Notice("NAME_TAKEN_TITLE", "NAME_TAKEN_MESSAGE"));
        Screen.Add(GetResourcesPanel = GetResourcesDialog());
        // Goes through Close rather than just hiding the screen, because Closed lets the opener
        // show itself again.
        Screen.Back = Close;
        nameValidator = Node.Attach(new InputValidator(ChangeNameInput, ChangeNameButton));
    }

    private Panel CaptainPanel()
    {
        var nameBanner = new Banner(Theme.Violet, Theme.Subheading) { IgnoreLayout = true, Anchor = Anchor.At(0.5f, 0.06f) };
        // CaptainName takes the place of the banner's own label. OpenScreen hides the name's
        // parent when there is no captain, so the name needs a parent that can vanish without
        // taking the stand with it.
        nameBanner.Label.Active = false;
        nameBanner.Add(CaptainName);
        var caption = new Label(Theme.Caption, "PROFILE_CAPTAIN") { IgnoreLayout = true, Anchor = Anchor.At(0.5f, 0.95f) };
        return new Panel(Theme.Panel)
        {
            Width = StandWidth,
            Anchor = Anchor.FillHeight,
            Clips = true,
            Padding = Theme.Gap,
            Content = { Stand, caption, nameBanner },
        };
    }

    private Panel NameCard()
    {
        EditNameButton = new Button(Theme.Secondary, "CHANGE_NAME") { Icon = Icons.Edit, Pressed = OpenChangeName };
        var avatar = new Panel(Theme.Well with { Radius = 26, Border = new Stroke(4, Theme.Gold) })
        {
            Size = new Vector2(AvatarSize),
            Clips = true,
            Padding = 6,
            Content = { AvatarImage },
        };
        return new Panel(Theme.Panel)
        {
            Anchor = Anchor.FillWidth,
            Padding = new Insets(Theme.Gap, Theme.Gap, Theme.LargeGap, Theme.Gap + 10),
            Content =
            {
                new Row(Theme.LargeGap / 2)
                {
                    // The growing column takes the width between avatar and button; a name too
                    // long for it can shrink to half size, from 64 to 32.
                    Anchor = Anchor.FillWidth,
                    Content =
                    {
                        avatar,
                        new Column(Theme.SmallGap)
                        {
                            Grow = 1,
                            Content =
                            {
                                new Label(Theme.Caption, "PROFILE_PLAYER") { Anchor = Anchor.FillWidth, Align = Anchor.Left },
                                NameText,
                            },
                        },
                        EditNameButton,
                    },
                },
            },
        };
    }

    private Column Statistics() => new(Theme.Gap)
    {
        Anchor = Anchor.FillWidth,
        Content =
        {
            new Row(Theme.Gap)
            {
                Anchor = Anchor.FillWidth,
                Content =
                {
                    Statistic(Icons.Of(Currency.CROWNS), Theme.Crowns, CurrentCrownsText, "PROFILE_CROWNS"),
                    Statistic(Icons.Trophy, Theme.Gold, MaxCrownsText, "PROFILE_BEST_CROWNS"),
                },
            },
            new Row(Theme.Gap)
            {
                Anchor = Anchor.FillWidth,
                Content =
                {
                    Statistic(Icons.DailyWin, Theme.Green, WinsText, "PROFILE_WINS"),
                    Statistic(Icons.Ball, Theme.Blue, TotalGoalsText, "PROFILE_GOALS"),
                },
            },
        },
    };

    private Panel AvatarList()
    {
        var avatars = new Row(Theme.Gap) { Padding = Insets.Symmetric(Theme.SmallGap, Theme.SmallGap) };
        // The spread runs the query at once and stores the result. Each step also adds a button to
        // the row, so a query kept lazy would add more buttons whenever it was walked. Place and
        // avatar index agree: three avatars give buttons 0, 1 and 2.
        Avatars = [.. Enumerable.Range(0, StaticData.Instance.Avatars.Length).Select(index => avatars.Add(Avatar(index)))];
        return new Panel(Theme.Panel)
        {
            Anchor = Anchor.Fill,
            Grow = 1,
            Padding = new Insets(Theme.Gap, Theme.SmallGap, Theme.Gap, Theme.Gap),
            Content =
            {
                new Column(Theme.SmallGap)
                {
                    Anchor = Anchor.Fill,
                    Content =
                    {
                        new Row(Theme.Gap)
                        {
                            Anchor = Anchor.FillWidth,
                            Content =
                            {
                                new Label(Theme.Subheading.Sized(32), "PROFILE_AVATARS"),
                                new Label(Theme.Caption, "PROFILE_AVATARS_HINT") { Grow = 1, Align = Anchor.Left },
                            },
                        },
                        new ScrollView(Axis.Horizontal, avatars, Theme.Thumb) { Anchor = Anchor.Fill, Grow = 1, Box = Theme.Well, Padding = 8 },
                    },
                },
            },
        };

        static AvatarUIButton Avatar(int index)
        {
            var avatar = new AvatarUIButton();
            avatar.AssignValues(index);
            return avatar;
        }
    }

    private Dialog ChangeNameDialog()
    {
        // The close action reads ChangeNamePanel when it runs, as the property is still null while
        // this dialog is being built.
        var dialog = new Dialog("CHANGE_NAME_TITLE", () => ChangeNamePanel.Active = false) { Active = false };
        ChangeNameButton.Pressed = TryChangeName;
        // Submitting from the text box bypasses the button, and TryChangeName checks the gems and
        // a pending request but not the name. Asking the button first holds back a submission
        // while the button is disabled.
        ChangeNameInput.Submitted = _ =>
        {
            if (ChangeNameButton.Answers)
                TryChangeName();
        };
        dialog.Body.Add(Paragraph("CHANGE_NAME_MESSAGE"));
        dialog.Body.Add(ChangeNameInput);
        dialog.Body.Add(PopUps.Footer(dialog, ChangeNameButton));
        return dialog;
    }

    private static Dialog Notice(string titleKey, string messageKey)
    {
        var dialog = PopUps.Closable(titleKey, width: 820);
        dialog.Body.Add(new Image(Icons.Warning, 140));
        dialog.Body.Add(Paragraph(messageKey));
        // The button takes the delegate that Closable has already put in Back; a later change of
        // dialog.Back would not reach it.
        dialog.Body.Add(new Button(Theme.Primary, "ERROR_OK") { Pressed = dialog.Back });
        return dialog;
    }

    private Dialog GetResourcesDialog()
    {
        var dialog = PopUps.Closable("NEED_GEMS_TITLE", width: 820);
        GetResourcesButton = new Button(Theme.Positive, "RENAME_GET_GEMS") { Icon = Icons.Store, Grow = 1, Pressed = GetResources };
        dialog.Body.Add(GetResourcesMessage);
        dialog.Body.Add(new Image(Icons.Of(Currency.GEMS), 140));
        dialog.Body.Add(PopUps.Footer(dialog, GetResourcesButton));
        return dialog;
    }
}
