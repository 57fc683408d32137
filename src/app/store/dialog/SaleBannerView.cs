namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>A shout in gold: on a ribbon during a sale, beside a tier's badge for a loyalty bonus.</summary>
public sealed class SaleBannerView
{
    public SaleBannerView(Node banner, string everydayText)
    {
        Ribbon = banner.AddImage("Ribbon", "store/ribbon").Wide(1040).At(0, -2).Hidden().Node;
        SaleText = banner.AddLabel("Text", everydayText, Styles.Title.Sized(64)).Sized(780, 90).At(0, 4).Pulsing(0.03f, 1.8f);

        VipPart = banner.AddRow("Vip", 16).AutoSized().Hidden().Node;
        VipBadge = VipPart.Child("Holder").Sized(96).AddRig("Badge", "store/tier-badge").Scaled(0.8f);
        VipText = VipPart.AddLabel("Text", "", Styles.Title.Sized(64)).AutoSized();
    }

    public Node Ribbon { get; }

    public Label SaleText { get; }

    public Node VipPart { get; }

    public Rig VipBadge { get; }

    public Label VipText { get; }
}
