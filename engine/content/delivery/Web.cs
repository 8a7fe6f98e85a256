namespace Highseat.Engine;

/// <summary>Reads pages and files from a web server or a folder.</summary>
public static class Web
{
    private const int k_MaxPageLength = 4 << 20;

    /// <summary>A server that says nothing for this long counts as gone.</summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(15);

    private static readonly Lazy<HttpClient> s_Client =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>
    /// Fetches an http or https address, or <see cref="ContentDelivery.catalogAddress"/> wherever that is.
    /// </summary>
    public static Operation<byte[]> Fetch(string address) => Operations.Start(new TaskOperation<byte[]>(async _ =>
        WebAddress.Parse(address) is not null || address == ContentDelivery.catalogAddress
            ? await ReadPage(address)
            : throw new DownloadException($"\"{address}\" is not a web address.")));

    /// <summary>A file is read at once, so that a game without a server runs the same way every time.</summary>
    internal static async Task<byte[]> ReadPage(string address)
    {
        using var page = new MemoryStream();
        if (WebAddress.Parse(address) is null)
            Copy(address, page, k_MaxPageLength, null);
        else
            await InBackground(() => Copy(address, page, k_MaxPageLength, null));
        return page.ToArray();
    }

    internal static async Task InBackground(Action work)
    {
        BackgroundWork.Begin();
        try
        {
            await Task.Run(work);
        }
        finally
        {
            BackgroundWork.End();
        }
    }

    /// <summary>Blocks until all of a web address or a file has been copied.</summary>
    /// <param name="onProgress">Given the bytes so far.</param>
    /// <exception cref="DownloadException">It is not there, breaks off, stalls or is longer than the limit.</exception>
    internal static void Copy(string address, Stream target, long maxLength, Action<long>? onProgress)
    {
        try
        {
            using var stall = new CancellationTokenSource(s_Patience);
            using var response = WebAddress.Parse(address) is { } uri
                ? s_Client.Value.Send(new(HttpMethod.Get, uri), HttpCompletionOption.ResponseHeadersRead, stall.Token)
                : null;
            using var source = response?.EnsureSuccessStatusCode().Content.ReadAsStream() ?? File.OpenRead(address);

            byte[] buffer = new byte[1 << 16];
            long total = 0;
            while (source.ReadAsync(buffer, 0, buffer.Length, stall.Token).GetAwaiter().GetResult()
                is > 0 and int count)
            {
                if ((total += count) > maxLength)
                    throw new IOException("It is longer than it should be.");

                target.Write(buffer, 0, count);
                onProgress?.Invoke(total);
                stall.CancelAfter(s_Patience);
            }
        }
        catch (Exception exception)
            when (Files.IsFailure(exception)
                || exception is HttpRequestException or OperationCanceledException or ArgumentException)
        {
            throw new DownloadException($"{address} could not be fetched: {exception.Message}");
        }
    }
}
