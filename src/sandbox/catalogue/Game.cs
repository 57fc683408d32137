namespace Corvane.Sandbox.Catalogue;

/// <summary>One game of the catalogue.</summary>
/// <param name="Name">What links, challenges and providers call it.</param>
/// <param name="Type">"gridlo", "slots", "roulette" or "table".</param>
/// <param name="Emblem">Its picture in the emblems folder.</param>
/// <param name="Scenery">The landscape of its tiles, in the scenery folder.</param>
public sealed record Game(
    string Id, string Name, string Title, string Provider, string Type, int Lines, string Emblem, string Scenery, Palette Palette)
{
    /// <summary>The provider's own id for the game.</summary>
    public string ExternalId => $"{Provider}-{Name}".ToLowerInvariant();

    public IReadOnlyList<BetLevel> Bets => GameCatalogue.BetLevels;
}

/// <summary>A game's colours: its sky from the middle outwards, and the lettering of its title.</summary>
public sealed record Palette(string Light, string Mid, string Dark, string Accent);

/// <summary>A stake in coins, open from the experience level <paramref name="MinXp"/> on.</summary>
public sealed record BetLevel(int Stake, int MinXp);
