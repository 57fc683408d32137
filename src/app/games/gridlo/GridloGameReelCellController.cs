/*
 * Shows one reel and holds its result as a type and, for numbers, a value. SpinAnimation clears
 * the old face, loops the spin and passes the text to SetReelCell, which tells symbols from
 * numbers. The result changes only when the spin ends, so callers must wait for the animation
 * before reading it.
 */
using System.Globalization;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The reel over one column: it spins, and stops on a number or a symbol.</summary>
public sealed class GridloGameReelCellController : Component
{
    public const string JOKER = "J", SUPER_JOKER = "SJ", DEVIL = "D", FREE_SPIN = "FS";

    private const float SpinSeconds = 0.5f;
    /// <summary>
    /// Separate tracks let the symbol be cleared or the spin replaced without disturbing the
    /// dimming overlay.
    /// </summary>
    private const int SymbolTrack = 0, OverlayTrack = 1, SpinTrack = 2;

    private static readonly Dictionary<string, (ReelType Type, string Clip)> nonNumberList = new()
    {
        [JOKER] = (ReelType.JOKER, "Reel_Joker"),
        [SUPER_JOKER] = (ReelType.SUPER_JOKER, "Reel_SuperJoker"),
        [DEVIL] = (ReelType.DEVIL, "Reel_Devil"),
        [FREE_SPIN] = (ReelType.FREE_SPIN, "Reel_FreeSpin"),
    };

    private readonly Rig reelBackground;
    private readonly Label number;

    private GridloGameReelCellController(Rig rig)
    {
        reelBackground = rig;
        number = rig.Bone("number").AddLabel("Number", "?", GridloStyles.ReelNumber);
    }

    public enum ReelState { GREYED, COLORED }

    public enum ReelType { NUMBER, JOKER, SUPER_JOKER, DEVIL, FREE_SPIN }

    public ReelType reelType { get; private set; }

    public int reelNumber { get; private set; }

    public static GridloGameReelCellController Create(Node cabinet, int column)
    {
        var rig = cabinet.AddRig($"Reel{column}", "gridlo/reel");
        return rig.Node.Add(new GridloGameReelCellController(rig));
    }

    public static bool IsSymbol(string value) => nonNumberList.ContainsKey(value);

    public IEnumerator SpinAnimation(string num, AudioId reelSound)
    {
        reelBackground.Clear(SymbolTrack);
        number.Text = "";
        reelBackground.Loop("Spin", SpinTrack);
        SetReelState(ReelState.COLORED);
        reelSound.Play();
        yield return Wait.Seconds(SpinSeconds);
        // Played on the spin's own track, so it takes the place of the endless loop.
        reelBackground.Play("Land", track: SpinTrack);
        SetReelCell(num);
    }

    /// <summary>
    /// A symbol leaves reelNumber at its previous value, so check reelType before using it. Null
    /// converts to 0 and is shown as the number 0; other text that is neither a symbol nor an
    /// integer throws.
    /// </summary>
    public void SetReelCell(string? num)
    {
        if (num is not null && nonNumberList.TryGetValue(num, out var symbol))
        {
            (reelType, number.Text) = (symbol.Type, "");
            reelBackground.Play(symbol.Clip, track: SymbolTrack);
            return;
        }

        (reelType, reelNumber) = (ReelType.NUMBER, Convert.ToInt32(num, CultureInfo.InvariantCulture));
        number.Text = $"{reelNumber}";
        reelBackground.Clear(SymbolTrack);
    }

    public void SetReelState(ReelState state)
    {
        var clip = state == ReelState.COLORED ? "Reel_Overlay" : "Reel_OverlayDim";

        // Dimming starts from full light, so a reel that is dim already would blink.
        if (reelBackground.Current(OverlayTrack)?.Name != clip)
            reelBackground.Play(clip, track: OverlayTrack);
    }
}
