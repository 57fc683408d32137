namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the store draws as it opens: its packs pop in from nothing while the store fades in, so that their pictures are
/// drawn tiny and faded, cut to the packs' and buttons' rounded corners, and from textures with smaller levels.
/// </summary>
internal static class ShopRehearsal
{
    private const float PackCorner = 28, ButtonCorner = 26, SmallScale = 0.25f;

    public static void Pieces(Node stage)
    {
        // A pack's face: the light behind its coins, and the band of light that climbs it.
        Face(stage, "PackLight").AddImage("Light", "store/light-blue").Stretch(-8);
        Face(stage, "PackSheen").AddImage("Band", "store/streak").Sized(150, 560).Additive().Rotated(70).Node.Alpha = 0.45f;

        // The glint that crosses a buy button, cut to the button's shape.
        Glint(stage, "Glint");

        // A pack's amount, drawn at under half its size from a texture with smaller levels, faded as the store fades in.
        var amount = stage.AddImage("Amount", "kit/coins-3").Sized(160).At(300, -400).Node;
        (amount.Scale, amount.Alpha) = (new Vector2(SmallScale), 0.4f);
    }

    private static Node Face(Node stage, string name) => Opening(stage.Child(name).Sized(240, 548).Masked(PackCorner));

    // It crosses the button's rounded ends, where the cut is felt.
    private static void Glint(Node stage, string name) =>
        Opening(stage.Child(name).Sized(208, 74).Masked(ButtonCorner))
            .AddImage("Streak", "store/streak").Sized(70, 160).Additive().Rotated(-22).At(-60, 0).Node.Alpha = 0.8f;

    // Set at nothing, a piece pops in from nothing and fades in with it, as a dialog's contents do.
    private static Node Opening(Node piece)
    {
        piece.Scale = Vector2.Zero;
        return piece;
    }
}
