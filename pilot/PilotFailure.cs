namespace Highseat.Pilot;

/// <summary>A line of the script did not hold.</summary>
internal sealed class PilotFailure(string message) : Exception(message);
