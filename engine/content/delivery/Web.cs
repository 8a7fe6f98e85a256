using System.Net;

namespace Highseat.Engine;

/// <summary>Reads pages and files from a web server or a folder.</summary>
public static class Web
{
    /// <summary>A catalog is the longest page that the game asks for.</summary>
    private const int k_MaxPageLength = Catalog.k_MaxLength;

    /// <summary>A chain of redirects longer than this leads nowhere.</summary>
    private const int k_MostRedirects = 5;

    /// <summary>Redirects are followed by hand, so that none leads away from the address asked for.</summary>
    private static readonly Lazy<HttpClient> s_Client = new(() =>
        new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>How slow a server may be; the host sets it.</summary>
    internal static TransferPace pace { get; set; } = TransferPace.standard;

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
    /// <exception cref="DownloadException">
    /// It is not there, breaks off, stalls, is slower than <see cref="pace"/> allows, is longer than the limit, or is
    /// redirected away from its own scheme, host and port.
    /// </exception>
    internal static void Copy(string address, Stream target, long maxLength, Action<long>? onProgress)
    {
        var pace = Web.pace;
        try
        {
            using var tooSlow = new CancellationTokenSource(pace.patience);
            using var response = WebAddress.Parse(address) is { } uri ? Request(uri, tooSlow.Token) : null;
            using var source = response?.EnsureSuccessStatusCode().Content.ReadAsStream()
                ?? Files.OpenIfPlain(address, maxLength)
                ?? throw new IOException($"It is not a file of at most {maxLength} bytes.");

            byte[] buffer = new byte[1 << 16];
            long total = 0;
            long spanStart = 0;
            while (source.ReadAsync(buffer, 0, buffer.Length, tooSlow.Token).GetAwaiter().GetResult()
                is > 0 and int count)
            {
                if ((total += count) > maxLength)
                    throw new IOException("It is longer than it should be.");

                target.Write(buffer, 0, count);
                onProgress?.Invoke(total);
                if (total - spanStart >= pace.bytesPerSpan)
                {
                    spanStart = total;
                    tooSlow.CancelAfter(pace.patience);
                }
            }
        }
        catch (OperationCanceledException)
        {
            throw new DownloadException(
                $"{address} could not be fetched: it sent less than {pace.leastBytesPerSecond} bytes a second "
                + $"for {pace.patience.TotalSeconds:0.##} s.");
        }
        catch (Exception exception)
            when (Files.IsFailure(exception) || exception is HttpRequestException or ArgumentException)
        {
            throw new DownloadException($"{address} could not be fetched: {exception.Message}");
        }
    }

    /// <summary>Sends a request, and follows redirects that keep to the address's scheme, host and port.</summary>
    private static HttpResponseMessage Request(Uri address, CancellationToken token)
    {
        var at = address;
        for (int redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, at);
            var response = s_Client.Value.Send(request, HttpCompletionOption.ResponseHeadersRead, token);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                return response;

            response.Dispose();
            if (!Uri.TryCreate(at, location, out var next) || !IsSameOrigin(next, address))
            {
                throw new DownloadException($"{address} was refused: its server redirects it to "
                    + $"\"{location}\", away from {address.GetLeftPart(UriPartial.Authority)}.");
            }

            if (redirects == k_MostRedirects)
                throw new DownloadException($"{address} was refused: it redirects more than {k_MostRedirects} times.");
            at = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MultipleChoices
        or HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static bool IsSameOrigin(Uri one, Uri other) => Uri.Compare(
        one, other, UriComponents.SchemeAndServer, UriFormat.SafeUnescaped, StringComparison.OrdinalIgnoreCase) == 0;
}
