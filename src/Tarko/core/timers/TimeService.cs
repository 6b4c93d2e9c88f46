/*
 * Reads App.WallClock and converts between seconds and DateTime.
 */
namespace Tarko;

/// <summary>The wall clock in seconds since 1970, UTC.</summary>
public static class TimeService
{
    public static double Now => (App.WallClock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;

    public static DateTime NowDateTime => ConvertFromUnixTimestamp(Now);

    public static DateTime ConvertFromUnixTimestamp(double timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <summary>
    /// Drops the fraction: 10.9 seconds after the epoch gives 10, so a round trip can lose almost a
    /// second.
    /// </summary>
    public static double ConvertToUnixTimestamp(DateTime date) => Math.Floor((date - DateTime.UnixEpoch).TotalSeconds);
}
