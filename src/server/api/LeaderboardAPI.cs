using Newtonsoft.Json;
using static Tarrow.GameHub.Addresses;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Leaderboards, standings and final results. Here the callbacks come first and the ids after them.</summary>
    public sealed class LeaderboardAPI(GameService service)
    {
        public WebRequestResult ActiveLeaderboards(Success<LeaderboardsResponse>? onSuccess, Failure? onFail) =>
            service.Get(WithStatus("active"), onSuccess, onFail);

        public WebRequestResult ExpiredLeaderboards(Success<LeaderboardsResponse>? onSuccess, Failure? onFail) =>
            service.Get(WithStatus("expired"), onSuccess, onFail);

        public WebRequestResult UpcomingLeaderboards(Success<LeaderboardsResponse>? onSuccess, Failure? onFail) =>
            service.Get(WithStatus("upcoming"), onSuccess, onFail);

        public WebRequestResult AllLeaderboards(Success<LeaderboardsResponse>? onSuccess, Failure? onFail) =>
            service.Get(WithStatus("active,expired,upcoming"), onSuccess, onFail);

        public WebRequestResult TournamentPools(Success<TournamentPoolsResponse>? onSuccess, Failure? onFail) =>
            service.Get("/lboards/v1/pool_stats", onSuccess, onFail);

        public WebRequestResult UserLeaderboardResults(
            Success<LeaderboardUserResponse>? onSuccess, Failure? onFail,
            string? userId, string? boardId, int topN, int beforeN, int afterN) =>
            service.Get($"{Board(boardId)}/userid/{Segment(userId)}{Rows(topN, beforeN, afterN)}", onSuccess, onFail);

        public WebRequestResult UserLeaderboardResults(
            Success<LeaderboardUserResponse>? onSuccess, Failure? onFail, string? userId, string? boardId, bool ignoreQuery) =>
            ignoreQuery
                ? UserLeaderboardResults(onSuccess, onFail, userId, boardId, 0, 0, 0)
                : UserLeaderboardResults(onSuccess, onFail, userId, boardId, 6, 2, 2);

        public WebRequestResult GetGamesOnLeaderboard(Success<GamesResponse>? onSuccess, Failure? onFail, string? boardId) =>
            service.Get($"{Board(boardId)}/games", onSuccess, onFail);

        public WebRequestResult GetUserPositionAndGames(
            Success<UserGamesResponse>? onSuccess, Failure? onFail, string? boardId, string? userId) =>
            service.Get($"{Board(boardId)}/userid/{Segment(userId)}/games", onSuccess, onFail);

        public WebRequestResult GetFinalResults(Success<LeaderboardFinalResults>? onSuccess, Failure? onFail, string? userId) =>
            service.Get($"/lboards/v1/results/{Segment(userId)}", onSuccess, onFail);

        public WebRequestResult ResolveFinalResults(
            Success<ResolveResult>? onSuccess, Failure? onFail, string? userId, string? boardId) =>
            service.Get($"/lboards/v1/results/{Segment(userId)}/resolve/{Segment(boardId)}", onSuccess, onFail);

        public WebRequestResult GetAllGames(Success<AllGamesResponse>? onSuccess, Failure? onFail) =>
            service.Get("/lboards/v1/games", onSuccess, onFail);

        public WebRequestResult GetBiggestWins(
            Success<LeaderboardUserResponse>? onSuccess, Failure? onFail, string? boardid, string? userid) =>
            service.Get($"{Board(boardid)}/biggestwins/{Segment(userid)}{Rows(6, 2, 2)}", onSuccess, onFail);

        public WebRequestResult GetGamesSpins(Success<GamesSpinsResponse>? onSuccess, Failure? onFail) =>
            service.Get("/lboards/v1/games_spins", onSuccess, onFail);

        public WebRequestResult GetSpinCount(Success<SpinsResponse>? onSuccess, Failure? onFail) =>
            service.Get("/lboards/v1/games_spins", onSuccess, onFail);

        private static string WithStatus(string status) => $"/lboards/v1/leaderboards?status={status}";

        private static string Board(string? boardId) => $"/lboards/v1/leaderboard/{Segment(boardId)}";

        private static string Rows(int top, int before, int after) =>
            $"?topN={Digits(top)}&beforeN={Digits(before)}&afterN={Digits(after)}";

        public sealed class LeaderboardsResponse
        {
            public List<LeaderboardData>? leaderboards;
            public string? status;
        }

        public sealed class LeaderboardData
        {
            public string? _id, leaderBoardName, startTime, expiredAt, status, lType, rType, bet_category;
            public List<string>? games;
            public int durationInSeconds;
            public long poolStart;
            public float coinOut;
            public bool reward;
            public LeaderboardConfiguration? configuration;
        }

        public sealed class LeaderboardConfiguration
        {
            public PodiumConfiguration? podium;
            public PoolConfiguration? pool;
        }

        public sealed class PodiumConfiguration
        {
            public int topN;
            public List<long>? rewards;
        }

        public sealed class PoolConfiguration
        {
            public List<PoolPercentage>? percentages;
        }

        public sealed class PoolPercentage
        {
            public int position;
            public long percent;
        }

        public sealed class TournamentPoolsResponse
        {
            public TournamentPoolsObject? data;
            public string? status;
        }

        public sealed class TournamentPoolsObject
        {
            public List<PoolData>? tournamentpools;
        }

        public sealed class PoolData
        {
            public string? leaderboardId;
            public long pool;
        }

        public sealed class LeaderboardUserResponse
        {
            public LeaderboardResults results = new();
            public string? status;
        }

        /// <summary>The top of a board, and the player with the neighbours above and below.</summary>
        public sealed class LeaderboardResults
        {
            public List<UserRankingEntry> topUsers = [], before = [], after = [];
            public UserRankingEntry userScore = new();
            public List<UserReward> rewards = [];
            public List<string> games = [];
            [JsonProperty("lType")] public string? leaderboardType;
        }

        public sealed class UserRankingEntry
        {
            public string? userID, username, avatarurl, gameID;
            public long score;
            public int position;
        }

        public sealed class UserReward
        {
            public string? userID, username, avatarurl;
            public int coins;
        }

        public sealed class GamesResponse
        {
            public GameResultsGames? gameResults;
            public string? status;
        }

        public sealed class GameResultsGames
        {
            public List<Games> games = [];
        }

        public sealed class UserGamesResponse
        {
            public GameResultsUser? gameResults;
            public string? status;
        }

        public sealed class GameResultsUser
        {
            public UserRankingEntry userScore = new();
            public List<Games> games = [];
        }

        public sealed class Games
        {
            public string? gameID, gameName;
            public int coins;
        }

        public sealed class LeaderboardFinalResults
        {
            public List<LeaderboardResult> results = [];
        }

        public sealed class LeaderboardResult
        {
            public string? leaderboardID, startedAt, expiredAt;
            public LeaderboardResults results = new();
        }

        public sealed class ResolveResult
        {
            public string? status, error;
        }

        public sealed class AllGamesResponse
        {
            public List<GameTabInfo>? games;
        }

        public sealed class GameTabInfo
        {
            public string? gameName, gameId;
            public long creditsWon;
            public List<GamesTabLeaderboardInfo>? leaderboards;
        }

        public sealed class SpinsResponse
        {
            [JsonProperty("games")] public List<GameSpin> gameSpins = [];
        }

        public sealed class GameSpin
        {
            public string? gameName, gameId;
            public int spins;
            public List<Leaderboard> leaderboards = [];
        }

        public sealed class GamesSpinsResponse
        {
            public List<GamesSpinsGame>? games;
        }

        public sealed class GamesSpinsGame
        {
            public string? gameName, gameId;
            public long spins;
            public List<GameSpinsLeaderboard>? leaderboards;
        }

        /// <summary>A board that a game counts towards.</summary>
        public class Leaderboard
        {
            public string? leaderboardId, leaderboardType;
        }

        public sealed class GamesTabLeaderboardInfo : Leaderboard;

        public sealed class GameSpinsLeaderboard : Leaderboard;
    }
}
