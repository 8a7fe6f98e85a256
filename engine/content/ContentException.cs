namespace Highseat.Engine;

/// <summary>Content is missing, damaged or wrongly authored. The message says which, and where.</summary>
public class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// The content's source could not be reached, or gave something else than was asked: nobody's fault here.
/// </summary>
internal sealed class DownloadException(string message) : ContentException(message);
