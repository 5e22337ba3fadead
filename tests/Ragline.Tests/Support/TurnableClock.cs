namespace Ragline.Tests.Support;

/// <summary>A clock a test sets and turns; local time is UTC so days change where the test expects.</summary>
public sealed class TurnableClock(DateTime localNow) : TimeProvider
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(localNow, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Turn(TimeSpan by) => Now += by;
}
