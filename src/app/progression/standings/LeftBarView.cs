/*
 * Builds the bar's background, headings and three stacks of rows, and switches between them.
 * SetActive opens or closes the whole strip, and Show picks at most one section with the pill that
 * belongs to it. The controller fills the rows and the timer's text through the properties.
 * ShowTitle works apart from the sections, so a change of section leaves the heading as it is.
 */
using Corvane.GridloVantry.Progression.Leaderboards.Games;
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using Corvane.GridloVantry.Progression.Leaderboards.Tournament;

namespace Corvane.GridloVantry.Progression.Standings;

/// <summary>The strip beside a game: a title and a countdown over one of three sections.</summary>
public sealed class LeftBarView
{
    /// <summary>
    /// The picture is 127 tall and centred at -38, so its top would stand 25.5 above the content's
    /// origin. Dropping by 40 brings it 14.5 below.
    /// </summary>
    private const float TitleDrop = 40;

    private readonly Node barBG, heading, timerObject, timerReplacementObject;
    private readonly Node userRankingObject, gameRankingObject, vrrlRankingObject;
    private readonly Image eventTitle;

    public LeftBarView(Node root)
    {
        barBG = root.AddImage("Background", Surfaces.Band(Theme.BarFace)).Blocking().Stretch().Hidden().Node;
        barBG.AddImage("Trim", Surfaces.Band(Theme.GoldTrim)).Docked(Anchor.Right, 5);

        Content = root.Child("Content", active: false).Anchored(Anchor.Top);
        heading = Content.Child("Heading").At(0, -64);
        heading.AddGlow(240, Theme.Pink.WithAlpha(0.4f));
        heading.AddImage("Trophy", "kit/trophy").Wide(72).At(-86, 0);
        heading.AddLabel("Text", "RANKS", Styles.Title.Sized(52)).Sized(160, 70).At(38, 0);
        eventTitle = Content.AddImage("EventTitle").Sized(244, 127).At(0, -38).Hidden();
        TimerText = Content.AddPill("Timer", "", Tone.Blue, 52).At(0, -138).Hidden();
        // Equal limits fix the width, so the pill does not change size as the countdown's text
        // does.
        TimerText.MinWidth = TimerText.MaxWidth = 244;
        timerObject = TimerText.Node;
        // Occupies the same spot as the timer, so the two must not be active together. Show and
        // ShowTimer both keep to that.
        timerReplacementObject = Content.AddPill("TopGames", "TOP GAMES", Tone.Pink, 52).At(0, -138).Hidden().Node;

        // The sections have to exist before the rows, which are built as their children.
        userRankingObject = AddSection(Section.Standings);
        gameRankingObject = AddSection(Section.Games);
        vrrlRankingObject = AddSection(Section.Tournament);
        RankingEntries = Rows(
            userRankingObject, 4, 176, (parent, name, at) => new RankingEntry(RankingEntryView.Card(parent, name, at)));
        GameRankList = Rows(
            gameRankingObject, 5, 144, (parent, name, at) => new GameRankController(GameRankView.Card(parent, name, at)));
        VrrlRanking = Rows(vrrlRankingObject, 4, 176, (parent, name, at) => new VRRL_GameRanking(parent, name, at));
    }

    public enum Section { Standings, Games, Tournament }

    public Node Content { get; }

    public Pill TimerText { get; }

    public IReadOnlyList<RankingEntry> RankingEntries { get; }

    public IReadOnlyList<GameRankController> GameRankList { get; }

    public IReadOnlyList<VRRL_GameRanking> VrrlRanking { get; }

    /// <summary>
    /// The background lies outside Content, so both are switched here.
    /// </summary>
    public void SetActive(bool active) => barBG.Active = Content.Active = active;

    /// <summary>
    /// Null matches no pattern below, so it hides all three sections and both pills.
    /// </summary>
    public void Show(Section? section)
    {
        userRankingObject.Active = section is Section.Standings;
        gameRankingObject.Active = section is Section.Games;
        vrrlRankingObject.Active = section is Section.Tournament;
        timerObject.Active = section is Section.Standings or Section.Tournament;
        timerReplacementObject.Active = section is Section.Games;
    }

    /// <summary>
    /// Leaves the sections alone, for use before it is known that standings will come.
    /// </summary>
    public void ShowTimer() => (timerObject.Active, timerReplacementObject.Active) = (true, false);

    /// <summary>An event's title is taller than the plain heading, so all else moves down for it.</summary>
    public void ShowTitle(Sprite? picture)
    {
        eventTitle.Sprite = picture;
        eventTitle.Node.Active = picture is not null;
        heading.Active = picture is null;
        // Sets the position outright, so repeated calls do not add up.
        Content.Y = picture is null ? 0 : -TitleDrop;
    }

    /// <summary>
    /// The half step centres each row in its slot: with a step of 176 the rows lie at -88, -264,
    /// -440 and -616.
    /// </summary>
    private static T[] Rows<T>(Node section, int count, float step, Func<Node, string, Vector2, T> make) =>
        [.. Enumerable.Range(0, count).Select(index => make(section, $"Row{index + 1}", new(0, -step * (index + 0.5f))))];

    /// <summary>
    /// The node is named after the enum member, and stays inactive until Show selects it.
    /// </summary>
    private Node AddSection(Section section) => Content.Child($"{section}", active: false).At(0, -180);
}
