using Corvane.GridloVantry.Lobby.Buttons;
using static Tarrow.GameHub.CoreGameInfo;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>Works out what a listed machine's button shows. A limited-time game whose end cannot be read gets none.</summary>
internal sealed class GameSlots(Calendar calendar)
{
    /// <summary>A tall button without a countdown.</summary>
    /// <param name="midgroundImg">The tags of its event column, if it is in one.</param>
    public static GameSlot SetupGameButton(Machines machine, string? midgroundImg = null) =>
        new(machine.GameId ?? "", GameType.Tall, machine.Label, IsIntro: Mentions(midgroundImg, ColumnTags.INTRO_COLUMN));

    public GameSlot? SetupTallMachine(Machines machine) =>
        !IsReadable(machine) ? null : UsesMachineTimer(machine) ? SetupLimitedGameButton(machine) : SetupGameButton(machine);

    /// <summary>Only a square that counts down reads its end, so only then does an unreadable end cost its place.</summary>
    public GameSlot? SetupSquareGameButton(Machines machine) => !UsesMachineTimer(machine)
        ? new(machine.GameId ?? "", GameType.Square, machine.Label)
        : EndOf(machine) is { } end ? new(machine.GameId ?? "", GameType.Square, machine.Label, end) : null;

    private static bool UsesMachineTimer(Machines machine) => machine.LimitedTimeGame && DoesMachineHaveLTBanner(machine);

    private static bool DoesMachineHaveLTBanner(Machines machine) =>
        Mentions(machine.Label, "limitedtime") || Mentions(machine.Label, "instantwin");

    private static bool Mentions(string? text, string word) => text?.Contains(word, StringComparison.OrdinalIgnoreCase) is true;

    private GameSlot? SetupLimitedGameButton(Machines machine) => EndOf(machine) is { } end && end >= calendar.UtcNow
        ? new(machine.GameId ?? "", GameType.LimitedTime, machine.Label, end)
        : null;

    private bool IsReadable(Machines machine) => !machine.LimitedTimeGame || EndOf(machine) is not null;

    private DateTime? EndOf(Machines machine) => calendar.Read(machine.LimitedTimeGameExpiration);
}
