namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>One cell of the card: it shows its number, lights up when it may be daubed, and reports a tap.</summary>
public sealed class GridloGameCellController : Component
{
    private const float Settled = 0.8f;

    private readonly Rig animator;
    private readonly Label number;
    private readonly Label numberGolden;
    private readonly Button button;
    private DaubState daubState;

    private GridloGameCellController(Rig rig, CellPosition place)
    {
        (animator, position) = (rig, place);
        number = rig.Bone("number").AddLabel("Number", "", GridloStyles.CellNumber);
        numberGolden = rig.Bone("number").AddLabel("Golden", "", GridloStyles.GoldenNumber).Hidden();
        button = rig.AsButton(OnButtonClicked);
        (button.Interactable, button.GreysWhenDisabled) = (false, false);
    }

    public enum DaubState { UNDAUBED, CAN_DAUB, DAUBBED }

    public CellPosition position { get; }

    /// <summary>What a reel must show to match; 0 once the cell is daubed.</summary>
    public int cellValue { get; private set; }

    public static GridloGameCellController Create(Node card, CellPosition position)
    {
        var rig = card.AddRig($"Cell{position.Column}{position.Row}", "gridlo/cell");
        return rig.Node.Add(new GridloGameCellController(rig, position));
    }

    public void SetNumber(int num) => (cellValue, number.Text, numberGolden.Text) = (num, $"{num}", $"{num}");

    public DaubState GetDaubState() => daubState;

    public void SetDaubState(DaubState state, bool animate = true)
    {
        daubState = state;
        button.Interactable = state == DaubState.CAN_DAUB;
        if (state == DaubState.DAUBBED)
        {
            ClearNumber();
            animator.Play("dab-success").Time = animate ? 0 : Settled;
            return;
        }

        ShowGolden(button.Interactable);
        animator.Play(button.Interactable ? "Cell-Highlight" : "Cell-Static");
    }

    /// <summary>The look of a cell that is about to be daubed for the player.</summary>
    public void ChangeButtonForAutoDaub()
    {
        ShowGolden(true);
        numberGolden.Node.Scaled(1.7f).ScaleTo(1, 0.4f).With(Ease.OutBack);
    }

    public void PlayDaubAnimForGridlo()
    {
        animator.Skin = "gridlo";
        animator.Play("dab-success");
    }

    /// <summary>Looks offered, but takes no tap.</summary>
    public void SetFakeDaubbaleState()
    {
        ShowGolden(true);
        animator.Play("Cell-Highlight").Time = Settled;
    }

    // The state stays CAN_DAUB, which the line check counts as daubed.
    private void OnButtonClicked()
    {
        ClearNumber();
        animator.Play("Cell-Hit");
        animator.Queue("dab-success");
        button.Interactable = false;
        EventDispatcher.TriggerEvent(new DaubPressEvent(this));
    }

    private void ClearNumber() => (cellValue, number.Text, numberGolden.Text) = (0, "", "");

    private void ShowGolden(bool golden) => (number.Node.Active, numberGolden.Node.Active) = (!golden, golden);

    [Event(VantryEventType.DAUB_PRESSED)]
    public sealed class DaubPressEvent(GridloGameCellController cell) : BaseEvent
    {
        public GridloGameCellController Cell { get; } = cell;
    }
}
