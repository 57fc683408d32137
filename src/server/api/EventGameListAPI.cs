/*
 * Fetches a player's event lists together with the games they refer to. Deriving from CoreGameInfo
 * lets the records here use its shared types by their short names.
 */
using static Tarrow.GameHub.Addresses;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The time-limited event lists open to one player.</summary>
    public sealed class EventGameListAPI(GameService service) : CoreGameInfo
    {
        /// <summary>
        /// Segment escapes the id, so a slash in it cannot add a step to the path; a null id leaves
        /// the segment empty.
        /// </summary>
        public WebRequestResult EventGameList(string? userid, Success<EventGameListResponse>? onSuccess, Failure? onFail) =>
            service.Get($"/eventGameList/{Segment(userid)}", onSuccess, onFail);

        public sealed class EventGameListResponse
        {
            public List<EventGamesLists> GameLists = [];
            /// <summary>
            /// A machine in the lists names its game only by GameId, to be looked up by Id here.
            /// </summary>
            public List<Games> Games = [];
        }

        public sealed class EventGamesLists : GamesLists
        {
            public bool Active;
            public int PromotionDays;
            public string? Status, Assets, StartTime, EndTime, Paradigm, BackgroundImg;
            public List<string>? Leaderboards, Cohorts, Bookend;
            public List<Columns>? Columns;
        }

        /// <summary>One column of an event list.</summary>
        public sealed class Columns
        {
            public List<Machines>? Machines;
            public string? MidgroundImg;
            public bool TallIcon;
        }
    }
}
