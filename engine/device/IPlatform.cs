namespace Highseat.Engine;

/// <summary>What the engine asks of the machine it runs on.</summary>
public interface IPlatform
{
    DeviceFacts facts { get; }

    string clipboard { get; set; }

    /// <summary>Shows a web page. The address has been checked.</summary>
    void OpenInBrowser(Uri address);
}
