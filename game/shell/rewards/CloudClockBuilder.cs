/*
 * Fetches the time from the first service that gives a usable answer and keeps it in static state
 * that the reward managers share. A manager starts InitializeCloudClock only while the state is
 * NotInitialized, so a failure is not tried again later in the run, and it waits until the state
 * is no longer Initializing. TryAdopt turns a reply into cloudClockDate, which the managers then
 * move on themselves.
 */
using System.Globalization;
using System.Text.Json;

/// <summary>Asks time services for the time, once for the whole run.</summary>
public static class CloudClockBuilder
{
    public enum State
    {
        NotInitialized,
        Initializing,
        Initialized,
        FailedToInitialize,
    }

    public static State currentState { get; private set; }

    /// <summary>
    /// Set once from a reply; after that a manager's TickTime writes its advanced time back here,
    /// and RefreshTime reads it.
    /// </summary>
    public static DateTime cloudClockDate { get; set; }

    /// <summary>What went wrong last.</summary>
    public static string errorMessage { get; private set; } = "";

    /// <summary>Tries the services in order until one tells the time. It always ends initialised or failed.</summary>
    public static IEnumerator<Wait> InitializeCloudClock(IEnumerable<CloudClock> cloudClockList, int maxRetries)
    {
        currentState = State.Initializing;
        errorMessage = "No time service is listed.";
        foreach (CloudClock clock in cloudClockList)
        {
            byte[]? reply = null;
            // Counts the first try too: with maxRetries at 3 a service is asked at most three
            // times, with 0 not at all.
            for (int connectionRetries = 1; reply is null && connectionRetries <= maxRetries; connectionRetries++)
            {
                Operation<byte[]> request = Web.Fetch(clock.url);
                yield return request;
                reply = request.result;
                if (request.error is { } error)
                {
                    errorMessage = error;
                    Log.Warning($"Error Loading Cloud Clock {clock.name}. Retrying connection {connectionRetries}");
                }
            }

            // A reply that cannot be read is not requested again; the next service gets its turn.
            if (reply is not null && TryAdopt(reply, clock.timeFormat))
            {
                currentState = State.Initialized;
                yield break;
            }

            Log.Error($"Error Loading Cloud Clock: {clock.name} Error:{errorMessage}");
        }

        currentState = State.FailedToInitialize;
    }

    private static bool TryAdopt(byte[] reply, string timeFormat)
    {
        try
        {
            CloudClockResult? result = JsonSerializer.Deserialize<CloudClockResult>(reply);
            // The field datetime is read only when currentDateTime is null or empty.
            string time =
                (string.IsNullOrEmpty(result?.currentDateTime) ? result?.datetime : result.currentDateTime) ?? "";

            // Some services tell no seconds.
            cloudClockDate = DateTime.ParseExact(time, timeFormat, CultureInfo.InvariantCulture)
                .AddSeconds(DateTime.Now.Second);
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            errorMessage = exception.Message;
            return false;
        }

        Log.Info($"Time Cloud Clock: {cloudClockDate:yyyy/MM/dd HH:mm:ss}");
        return true;
    }
}
