using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Match;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// One step of a lesson, on a child of its <see cref="TutorialController"/>: what shows and hides when it becomes
/// current, where the characters and the ball stand, what the camera follows, what the pointer marks on a menu, and the
/// texts that it hands out one by one. A step without <see cref="CharactersPositions"/> touches no match object.
/// </summary>
public sealed partial class TutorialStep : Component, IUpdatable
{
    /// <summary>Field characters, then slots: a match has eight, the keepers at 0 and 4.</summary>
    public const int Slots = 8;

    /// <summary>The seconds between a step's transition and its set-up.</summary>
    public const float TransitionDelay = 0.2f;

    private int _textsIndex;
    private bool started;

    /// <summary>Where this step's entries appear; it becomes the sequencer's label while the step is current.</summary>
    public Label? TutorialText { get; set; }

    /// <summary>Text keys, in order; an empty one leaves the shown text as it is.</summary>
    public List<string> Texts { get; init; } = [];

    /// <summary>One a text: whether a plain continue may pass it. False: only the step's own report passes it.</summary>
    public List<bool> JustText { get; init; } = [];

    /// <summary>
    /// Opened when the step shows. Functions, as the buttons of a menu lesson are often made after it, or chosen by the
    /// player's data.
    /// </summary>
    public List<Func<Widget?>> ActiveButtons { get; init; } = [];

    /// <summary>Shown when the step shows. The first is the step's marker: where passes aim and what the zones colour.</summary>
    public List<Node> ActiveGameObjects { get; init; } = [];

    public List<Node> InmediateActiveGameObjects { get; init; } = [];

    /// <summary>Locked when the step shows, so that the lesson's way is the only one; given back when it ends.</summary>
    public List<Func<Widget?>> InactiveButtons { get; set; } = [];

    public List<Node> InactiveGameObjects { get; init; } = [];

    public List<Node> InmediateInactiveGameObjects { get; init; } = [];

    /// <summary>Seconds from the start to the show; meanwhile the step takes no report.</summary>
    public float DelayedShow { get; set; }

    /// <summary>
    /// Seconds from the show to a plain continue of its own, counted only once the step shows; meanwhile the field
    /// characters stand still.
    /// </summary>
    public float DelayedSkip { get; set; }

    /// <summary>When above 0, the first report only starts a wait this long with the interface blocked.</summary>
    public float DelayedInteract { get; set; }

    /// <summary>Which of the eight slots are on the pitch, each with its marker.</summary>
    public bool[] ActiveCharacters { get; init; } = [true, true, true, true, true, true, true, true];

    public bool UpdateCharacterPositions { get; init; }

    /// <summary>Children 0 to 5 place field characters 0 to 5. Without it the step touches no match object.</summary>
    public Node? CharactersPositions { get; init; }

    /// <summary>One a field character: where its automatic behaviour takes it; none means its placement point.</summary>
    public Node?[] BotsTargetPositions { get; init; } = new Node?[MatchManager.FieldCharacters];

    public bool ActiveBall { get; init; } = true;

    public bool UpdateBallPosition { get; init; }

    public Node? BallPosition { get; init; }

    /// <summary>What the camera follows, by slot: -1 the ball.</summary>
    public int CharacterIndexToFollow { get; init; } = -1;

    /// <summary>The pass aim starts toward the marker.</summary>
    public bool AimPass { get; init; }

    /// <summary>The character index whose catch of the ball completes the step; -1 when no catch is awaited.</summary>
    public int CharIndexToCatch { get; init; } = -1;

    /// <summary>The stick's pass target shows its ring.</summary>
    public bool ShowPassMarker { get; init; }

    public bool UseCanvasTransition { get; init; }

    /// <summary>The step-completed sound plays when it completes.</summary>
    public bool UseSound { get; set; }

    /// <summary>Played when the step shows, each with its motion of <see cref="AnimName"/>.</summary>
    public UiAnimation[] AnimToPlay { get; init; } = [];

    public Motion[] AnimName { get; init; } = [];

    /// <summary>Its position among the sequencer's steps.</summary>
    public int Index => Node.SiblingIndex;

    private TutorialController? Controller => Node.Parent?.Find<TutorialController>();

    /// <summary>The step's lists are applied, and it takes reports.</summary>
    public bool IsShown { get; private set; }

    public void Update()
    {
        if (!started)
        {
            Begin();
            return;
        }

        if (DelayedShow > 0)
        {
            DelayedShow -= Time.Delta;
            if (DelayedShow <= 0)
                Show();
        }
        else if (IsShown && DelayedSkip > 0)
        {
            DelayedSkip -= Time.Delta;
            if (DelayedSkip <= 0)
                Controller?.Interact(-1);
        }
    }

    /// <summary>The next text key, or none once they are all out: then the step hides itself.</summary>
    public string? GetText()
    {
        var index = _textsIndex++;
        if (index >= Texts.Count)
        {
            Node.Active = false;
            IsShown = false;
            Release();
            return null;
        }

        Controller?.JustText = JustText[index];
        return Texts[index];
    }

    /// <summary>The step's set-up on its match: who and what is on the pitch, and where.</summary>
    public void Initialize()
    {
        if (CharactersPositions is not null && Controller is { } controller && controller.Referee is { } referee)
            SetUpMatch(controller, referee);

        if (DelayedShow <= 0)
            Show();
    }

    public void InmediateActivateDeactivateGameObjects()
    {
        foreach (var shown in InmediateActiveGameObjects)
            shown.Active = true;
        foreach (var hidden in InmediateInactiveGameObjects)
            hidden.Active = false;

        if (CharactersPositions is not null && Controller is { } controller)
            controller.Follow(CharacterIndexToFollow);
    }

    public void ActivateDeactivateGameObjects()
    {
        foreach (var button in InactiveButtons)
            button()?.Interactable = false;
        foreach (var button in ActiveButtons)
            button()?.Interactable = true;
        foreach (var shown in ActiveGameObjects)
            shown.Active = true;
        foreach (var hidden in InactiveGameObjects)
            hidden.Active = false;
    }

    public void ShowAnimations()
    {
        for (var index = 0; index < AnimToPlay.Length; index++)
            AnimToPlay[index].Play(AnimName[index]);
    }

    /// <summary>Reports this step's own index; for steps that end on a timer.</summary>
    public void CompleteStepByTime() => Controller?.Interact(Index);

    /// <summary>The step's marker, the first object that it shows.</summary>
    public Node? Marker => ActiveGameObjects.Count > 0 ? ActiveGameObjects[0] : null;

    /// <summary>Gives back what the step locked, when it ends or its lesson is given up.</summary>
    public void Release()
    {
        foreach (var button in InactiveButtons)
            button()?.Interactable = true;
    }

    /// <summary>The step's first frame: the transition or the set-up, and the immediate lists. Runs once.</summary>
    private void Begin()
    {
        if (started)
            return;

        started = true;
        if (UseCanvasTransition)
        {
            Controller?.PlayTransition();
            CallLater(Initialize, TransitionDelay);
        }
        else
        {
            Initialize();
        }

        InmediateActivateDeactivateGameObjects();
    }

    private void Show()
    {
        IsShown = true;
        ActivateDeactivateGameObjects();
        ShowAnimations();
    }

    private void SetUpMatch(TutorialController controller, MatchManager referee)
    {
        // The receiver's ring shows only in the steps that teach it.
        referee.ShowsPassMarkerInTutorial = ShowPassMarker;
        ShowKeeper(referee, 1, ActiveCharacters[0]);
        ShowKeeper(referee, 0, ActiveCharacters[4]);
        var field = 0;
        for (var slot = 1; slot < Slots; slot++)
        {
            if (slot == 4)
                continue;

            if (referee.Characters[field++] is { } character)
                Show(character, ActiveCharacters[slot]);
        }

        if (AimPass && Marker is { } marker && referee.ClientCharacterInControl is { } passer)
        {
            referee.FindPlayerForPass(marker.Position, passer);
            PlayerUIController.Instance?.CorrectActive = false;
        }

        if (referee.Ball is { } ball)
        {
            ball.Node.Active = ActiveBall;
            ball.IndicatorSprite?.Active = ActiveBall;
        }

        if (UpdateBallPosition)
            controller.AssignBallPosition();
        if (UpdateCharacterPositions)
            controller.AssignCharactersPositions();

        controller.AssignCharactersTargetPos();
        if (DelayedSkip <= 0)
            return;

        foreach (var character in referee.Characters)
            character?.BotController.TargetPos = character.Node.Position;
    }

    private static void ShowKeeper(MatchManager referee, int goal, bool shown)
    {
        if (goal < referee.GoalAreas.Count && referee.GoalAreas[goal].GoalKeeperController is { } keeper)
            Show(keeper, shown);
    }

    private static void Show(Character character, bool shown)
    {
        character.Node.Active = shown;
        character.CharacterMarker?.Node.Active = shown;
    }
}
