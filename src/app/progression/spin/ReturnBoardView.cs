/*
 * Lays out the return board from the sizes in ReturnCalendar, and leaves the days to be filled in
 * by the board scene.
 */
namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>Twenty days in four rows, each row ending with a loyalty-point coin.</summary>
public sealed class ReturnBoardView
{
    private static readonly Vector2 Pitch = new(206, 164);

    public ReturnBoardView(Node root)
    {
        returnDailyBonusSkeleton = root.AddRig("Frame", "spin/board").At(270, -20);
        var days = returnDailyBonusSkeleton.Bone("days");
        dayBones = [.. Enumerable.Range(0, ReturnCalendar.Cells).Select(cell => new DayBones(days, cell, PlaceOf(cell)))];
        // The list starts at 0, to match TodaysGroup, though the names count from 1. The first
        // coin sits beside cell 4, the last of its row.
        loyaltyPoints =
        [
            .. Enumerable.Range(1, ReturnCalendar.Cells / ReturnCalendar.GroupSize).Select(group => days
                .AddRig($"Points{group}", "loyalty/point")
                .At(PlaceOf(group * ReturnCalendar.GroupSize - 1) + new Vector2(70, 22))
                .Hidden()),
        ];
        returnDailyBonusSkeleton.Bone("board").AddPill("Title", "RETURN BONUS", Tone.Pink, 92).At(0, 384);
    }

    public Rig returnDailyBonusSkeleton { get; }
    public IReadOnlyList<DayBones> dayBones { get; }
    public IReadOnlyList<Rig> loyaltyPoints { get; }

    /// <summary>
    /// Column from the remainder, row from whole-number division. Cell 7 is in column 2 of row 1,
    /// which gives (0, 0.45) * Pitch = (0, 73.8).
    /// </summary>
    private static Vector2 PlaceOf(int cell) =>
        new Vector2(cell % ReturnCalendar.GroupSize - 2, 1.45f - cell / ReturnCalendar.GroupSize) * Pitch;
}
