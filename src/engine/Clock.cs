namespace Corvane.Engine;

/// <summary>The current world's time.</summary>
public static class Clock
{
    /// <summary>Game seconds that the last frame took.</summary>
    public static float DeltaTime => World.Current.Time.Delta;

    /// <summary>Game seconds since the start. Stands still while no frames run.</summary>
    public static double Time => World.Current.Time.Game;

    public static double RealTime => World.Current.Time.Real;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The device's local time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeProvider Provider => World.Current.Time.Provider;
}
