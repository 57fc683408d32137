namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A game's button in the grid. Its looks are built when it first comes into sight.</summary>
public sealed class GameButtonOrganizer : Component
{
    private const float ANIMATION_SPEED = 1.7f;
    private const string ICONS_GO_UP_ANIMATION = "IconGoingUp", ICONS_FROM_DOWN_ANIMATION = "IconFromDown";

    private readonly Countdown countdown;
    private GameButtonView? view;
    private bool hasMachineGraphics = true;

    private GameButtonOrganizer(GameSlot slot, Button button)
    {
        Slot = slot;
        countdown = new(ShowTime, completed: () => ShowTime(TimeSpan.Zero));
        countdown.RunUntil(slot.expireTime);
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

    /// <summary>Its pictures at the sizes it shows them: those it shows once built, and until then those it will show.</summary>
    internal TilePictures Pictures => view?.Pictures ?? GameButtonView.PicturesOf(Slot);

    public void PlaySelectedAnimation() => view?.buttonAnimation.Play("IconPressed", track: 1);

    internal void AnimateButtonExit(bool isAnimationBackward)
    {
        Node.TakesInput = false;
        view?.HideGlowAndTimer();
        Move(isAnimationBackward ? ICONS_FROM_DOWN_ANIMATION : ICONS_GO_UP_ANIMATION, isAnimationBackward);
    }

    internal void AnimateButtonEntry(bool isAnimationBackward) =>
        Move(isAnimationBackward ? ICONS_GO_UP_ANIMATION : ICONS_FROM_DOWN_ANIMATION, isAnimationBackward);

    /// <summary>For a column whose decorations stand in for the game's picture.</summary>
    internal void RemoveMachineGraphics(bool isTappable) => (hasMachineGraphics, Node.TakesInput) = (false, isTappable);

    protected override void Awake()
    {
        view = new GameButtonView(Node, Slot);
        if (!hasMachineGraphics)
            view.RemoveMachineGraphics();
        else if (!Slot.isSquare)
            Invoke(StartEffects, float.Lerp(0.2f, 1.5f, World.Random.NextSingle()));

        void StartEffects() => GameEffects.SetFxAnimations(view.Effects, Slot.isLimitedGame);
    }

    protected override void OnEnable() => SetTimer();

    protected override void Update() => SetTimer();

    private void SetTimer() => countdown.Tick();

    private void ShowTime(TimeSpan left) => view?.ShowTime($"{left.Days:D2}:{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");

    private void Move(string clip, bool isBackward) =>
        view?.buttonAnimation.Play(clip).AtSpeed(isBackward ? -ANIMATION_SPEED : ANIMATION_SPEED);
}
