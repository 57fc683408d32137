namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>A shout in gold: on a ribbon during a sale, beside a tier's badge for a loyalty bonus.</summary>
public sealed class SaleBannerView
{
    public SaleBannerView(Node banner, string everydayText)
    {
        bannerImage = banner.AddImage("Ribbon", "store/ribbon").Wide(1040).At(0, -2).Hidden().Node;
        saleTextMesh = banner.AddLabel("Text", everydayText, Styles.Title.Sized(58)).Sized(680, 84).At(0, 8).Pulsing(0.03f, 1.8f);

        vipPart = banner.AddRow("Vip", 16).AutoSized().Hidden().Node;
        vipImage = vipPart.Child("Holder").Sized(96).AddRig("Badge", "store/tier-badge").Scaled(0.8f);
        vipTextMesh = vipPart.AddLabel("Text", "", Styles.Title.Sized(64)).AutoSized();
    }

    public Node bannerImage { get; }

    public Label saleTextMesh { get; }

    public Node vipPart { get; }

    public Rig vipImage { get; }

    public Label vipTextMesh { get; }
}
