namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A game's button in the grid. Its looks are built when it first comes into sight.</summary>
public sealed class GameButtonOrganizer : Component
{
    private const float ANIMATION_SPEED = 1.7f;
    private const string GoingUp = "IconGoingUp", FromDown = "IconFromDown", Pressed = "IconPressed";

    private readonly Button button;
    private GameButtonView? view;
    private bool hasMachineGraphics = true;
    private long shownSeconds = -1;

    private GameButtonOrganizer(GameSlot slot, Button button)
    {
        (Slot, this.button) = (slot, button);
        button.Clicked += () => Tapped?.Invoke(this);
    }

    public event Action<GameButtonOrganizer>? Tapped;

    public GameSlot Slot { get; }

    public string gameId => Slot.GameId;

    /// <summary>Adds a button that is named after its game's id.</summary>
    public static GameButtonOrganizer Create(Node column, GameSlot slot)
    {
        var button = column.AddButton(slot.GameId).Sized(GameButtonView.Width, GameButtonView.HeightOf(slot));
        return button.Node.Add(new GameButtonOrganizer(slot, button));
    }

    /// <summary>Days, hours, minutes and seconds: "01:02:03:04".</summary>
    public static string CountdownText(TimeSpan left) => $"{left.Days:D2}:{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";

    public void PlaySelectedAnimation() => view?.Motion.Play(Pressed, track: 1);

    internal void AnimateButtonExit(bool isBackward)
    {
        button.Node.TakesInput = false;
        view?.HideGlowAndTimer();
        Move(isBackward ? FromDown : GoingUp, isBackward);
    }

    internal void AnimateButtonEntry(bool isBackward) => Move(isBackward ? GoingUp : FromDown, isBackward);

    /// <summary>For a column whose decorations stand in for the game's pictures.</summary>
    internal void RemoveMachineGraphics(bool isTappable) => (hasMachineGraphics, Node.TakesInput) = (false, isTappable);

    protected override void Awake()
    {
        view = new GameButtonView(Node, Slot, hasMachineGraphics);
        if (hasMachineGraphics && !Slot.IsSquare)
            Invoke(StartEffects, float.Lerp(0.2f, 1.5f, World.Random.NextSingle()));
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (Slot.CountsDownTo is not { } end)
            return;
        var seconds = Math.Max(0, (long)(end - Clock.UtcNow).TotalSeconds);
        if (seconds != shownSeconds)
            view?.ShowTime(CountdownText(TimeSpan.FromSeconds(shownSeconds = seconds)));
    }

    private void Move(string clip, bool isBackward) =>
        view?.Motion.Play(clip).AtSpeed(isBackward ? -ANIMATION_SPEED : ANIMATION_SPEED);

    private void StartEffects()
    {
        Start("Keyboard", "Keyboard");
        Start("Marquee", "Marquee");
        Start("Neon", Slot.Type == GameType.LimitedTime ? "NeonMarquee" : "Neon");

        void Start(string effect, string clips) => view?.AddEffect(effect, $"{clips}0{World.Random.Next(1, 3)}");
    }
}
