using static Corvane.GridloVantry.Content.Icons.MachineIconAPI;

namespace Corvane.GridloVantry.Content.Icons;

/// <summary>One game's icon package, null if it did not arrive, and the names of its pictures.</summary>
public sealed class MachineImageBundle(ContentPackage? package, IReadOnlyList<Icon> icons)
{
    public ContentPackage? bundle => package;

    public string? tallIcon => FileOf(IconType.buttonTall);

    public string? tallLogo => FileOf(IconType.logoTall);

    public string? squareIcon => FileOf(IconType.buttonSquare);

    public string? squareLogo => FileOf(IconType.logoSquare);

    public string? limitedIcon => FileOf(IconType.buttonTallLimited);

    public string? limitedLogo => FileOf(IconType.logoTallLimited);

    private string? FileOf(IconType type) => icons.LastOrDefault(icon => icon?.IconType == type.ToString())?.File;
}
