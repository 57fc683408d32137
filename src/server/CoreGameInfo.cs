using Newtonsoft.Json;

namespace Tarrow.GameHub;

/// <summary>The records in which the server describes its catalogue, shared by the groups that deliver it.</summary>
public abstract class CoreGameInfo
{
    /// <summary>One lobby list. <c>Type</c> names its tab: "featured", "slots" or "gridlo".</summary>
    public class GamesLists
    {
        [JsonProperty("_id")] public string? Id;
        public string? Name, Type, Template, Blob;
        public bool ContentGating;
        public List<Machines> Machines = [];
    }

    /// <summary>One slot of a list, which names its game by id.</summary>
    public sealed class Machines
    {
        public string? GameId, LeaderboardId, Descriptor, Img, Label;
        public bool TallIcon, Featured, NewGame, ComingSoon, ComingSoonIE, KindleExclusions, LimitedTimeGame;
        public string? LimitedTimeGameStart, LimitedTimeGameExpiration;
    }

    /// <summary>One game. <c>Data</c> holds a JSON object of launch data whose shape depends on the provider.</summary>
    public sealed class Games
    {
        public string? Name, Id, machineID, Url, Title, Provider, Data, Betlines;
        public string? Imageurl, logoUrlSquare, Overlayimageurl, Description, Subtext;
        public int UnlockLevel;
        public List<BetLevels>? BetLevels;
        public List<BetCategories>? BetCategories;
    }

    /// <summary>A stake and the experience that unlocks it.</summary>
    public sealed class BetLevels
    {
        public int Factor, BetStake, MinXp;
    }

    public sealed class BetCategories
    {
        public string? BetCategoryId, Name;
        public List<BetLevels>? BetLevels;
    }
}
