/// <summary>A time service's reply. Services differ in which of the fields they fill.</summary>
public sealed record CloudClockResult(
    string? datetime,
    string? currentDateTime,
    string? utcOffset,
    string? dayOfTheWeek,
    string? timeZoneName,
    double currentFileTime,
    string? ordinalDate,
    string? serviceResponse);
