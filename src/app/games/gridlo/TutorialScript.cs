namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The round that every new player gets: eleven spins, nine gridlos, and a win that pays back all it cost.</summary>
internal static class TutorialScript
{
    public const int RegularSpins = 7;
    public const int Stake = 1075;

    public static readonly CellPosition jokerStepPosition = new(1, 1);
    public static readonly CellPosition superJokerStepPosition = new(2, 2);

    public static readonly IReadOnlyList<int> Card =
    [
        1, 30, 32, 2, 69,
        4, 19, 3, 56, 5,
        7, 8, 44, 9, 63,
        6, 28, 10, 11, 67,
        12, 16, 42, 46, 13,
    ];

    public static readonly IReadOnlyList<int> PreDaubed = [0, 3, 7, 9, 10, 11, 13, 17, 18, 20, 24];

    public static readonly IReadOnlyList<int> Ladder = [10000, 2500, 1250, 500, 350, 200, 100, 50, 25, 10, 5];

    /// <summary>By step. Spins count from 1; the first set is what the reels show before any spin.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> tutorialReels =
    [
        ["8", "22", "37", "58", "61"],
        ["1", "16", "40", "47", "72"],
        ["7", "28", "36", "56", "60"],
        ["4", "20", "33", "57", "67"],
        ["5", "23", "37", "45", "70"],
        ["8", "J", "31", "55", "62"],
        ["7", "FS", "33", "52", "71"],
        ["1", "30", "36", "58", "72"],
        ["4", "19", "40", "46", "61"],
        ["6", "22", "43", "47", "69"],
        ["2", "17", "41", "58", "63"],
        ["3", "21", "33", "55", "SJ"],
    ];

    /// <summary>By step.</summary>
    public static readonly IReadOnlyDictionary<int, int> ExtraSpinPrices =
        new Dictionary<int, int> { [9] = 25, [10] = 50, [11] = 100 };
}
