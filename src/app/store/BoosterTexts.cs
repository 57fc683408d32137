using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store;

/// <summary>How the store words what a booster does and how long it lasts.</summary>
public static class BoosterTexts
{
    private const int Hour = 60, Day = 24 * Hour;

    /// <summary>"50% Bonus XP Points Gained For 2 Days".</summary>
    public static string GetBoostText(StoreBooster booster) => $"{Effect(booster)} {Duration(booster.duration)}";

    /// <summary>The strength alone, for a card of the booster shop: "50%", "30 Minutes", "2 Hours".</summary>
    public static string Strength(StoreBooster booster) => booster.value switch
    {
        var percent when BoosterKind.Of(booster) != BoosterKind.TimedBonus => $"{percent}%",
        < Hour => $"{Format.Number(booster.value)} Minutes",
        Hour => "1 Hour",
        _ => $"{Nearest(booster.value, Hour)} Hours",
    };

    public static string Days(StoreBooster booster) => $"{Format.Number(Nearest(booster.duration, Day))} DAYS";

    /// <summary>"01d : 02h : 04m", taken up to the next whole minute.</summary>
    public static string Countdown(TimeSpan left)
    {
        var shown = TimeSpan.FromMinutes((long)Math.Ceiling(Math.Max(0, left.TotalMinutes)));
        return $"{shown.Days:00}d : {shown.Hours:00}h : {shown.Minutes:00}m";
    }

    private static long Nearest(int minutes, int unit) => (long)Math.Round((double)minutes / unit, MidpointRounding.AwayFromZero);

    private static string Effect(StoreBooster booster) => BoosterKind.Of(booster) switch
    {
        null => "",
        var kind when kind == BoosterKind.Piggy => $"{booster.value}% Faster Piggy Bank Accrual For",
        var kind when kind == BoosterKind.Xp => $"{booster.value}% Bonus XP Points Gained For",
        _ when booster.value >= Hour => $"Get Your Secondary Bonus {booster.value / Hour} Hour(s) Faster For",
        _ => $"Get Your Secondary Bonus {booster.value} Minutes(s) Faster For",
    };

    private static string Duration(int minutes) => minutes switch
    {
        < Hour => $"{minutes}m",
        < Day when minutes % Hour > 0 => $"{minutes / Hour}h{minutes % Hour}m",
        < Day => $"{minutes / Hour}h",
        < 2 * Day => "1 Day",
        _ => $"{minutes / Day} Days",
    };
}
