namespace Tarko.Engine;

/// <summary>A calendar that starts at noon on a day without holidays and moves only as frames are played.</summary>
internal sealed class FrameClock(GameTime time) : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2026, 9, 15, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Start.AddSeconds(time.RealNow);
}
