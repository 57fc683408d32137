/*
 * Draws one cell of the board, built once at its place and then filled by Show. Show gives past
 * days a tick itself, while today's tick comes later through a call to Tick.
 */
namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>One day of the return-bonus board.</summary>
public sealed class DayBones
{
    private readonly Image card;
    private readonly Image coins;
    private readonly Label dayNumber;
    private readonly Label amountText;
    private readonly Rig checkBox;

    public DayBones(Node board, int cell, Vector2 place)
    {
        card = board.AddImage($"Day{cell + 1}").Sized(194, 152).At(place);
        // Whole-number division picks the picture: cells 0 to 2 get coins-1, cells 3 to 6 coins-2,
        // and cell 19 coins-6.
        coins = card.AddImage("Coins", $"kit/coins-{1 + (cell + 1) / 4}").Contained().Sized(120, 96).At(6, 20);
        dayNumber = card.AddLabel("Number", "", Styles.Heading.Sized(32).Left).Sized(76, 44).At(-46, 48);
        amountText = card.AddLabel("Amount", "", Styles.NarrowAmount.Sized(42)).Sized(174, 54).At(0, -44);
        checkBox = card.AddRig("Tick", "spin/tick").At(4, 20).Hidden();
    }

    public void Show(int day, int bonus, int today)
    {
        dayNumber.Text = $"{day}";
        amountText.Text = Format.Number(bonus);
        // The order of the cases matters: day 5 is amber while it lies ahead, pink when it is
        // today and sunken once it is past.
        card.Sprite = day == today ? Surfaces.Card(Tint.Pink, radius: 22, glow: Theme.Gold)
            : day < today ? Surfaces.Well(22)
            : day % ReturnCalendar.GroupSize == 0 ? Surfaces.Card(Tint.Amber, radius: 22)
            : Surfaces.Card(Tint.Blue, Theme.SkyTrim, radius: 22);
        if (day >= today)
            return;
        coins.Node.Alpha = amountText.Node.Alpha = 0.5f;
        Tick("Dimmer", loop: true);
    }

    public void Tick(string clip, bool loop = false)
    {
        checkBox.Node.Active = true;
        checkBox.Play(clip, loop);
    }
}
