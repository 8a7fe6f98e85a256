using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Win32;
using Raylib_cs;

namespace Highseat.Desktop;

/// <summary>The real machine. Its clipboard needs the window to be open.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private const int k_BytesPerMegabyte = 1024 * 1024;

    /// <summary>GL has no common way to ask for graphics memory, so that keeps its default.</summary>
    public DeviceFacts facts { get; } = new()
    {
        memoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / k_BytesPerMegabyte),
        processorCount = Environment.ProcessorCount,
        processorMegahertz = ReadMegahertz() ?? new DeviceFacts().processorMegahertz,
    };

    public string clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void OpenInBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warning($"There is no browser to open {address.AbsoluteUri} with.");
        }
    }

    private static int? ReadMegahertz()
    {
        if (OperatingSystem.IsWindows())
            return Registry.GetValue(
                @"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\CentralProcessor\0", "~MHz", null) as int?;

        // The system's own account, which says that it is empty, as all of its files do; no player can put it there.
        const string processorFile = "/proc/cpuinfo";
#pragma warning disable RS0030
        string? line = File.Exists(processorFile)
            ? File.ReadLines(processorFile).FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal))
            : null;
#pragma warning restore RS0030
        return float.TryParse(line?.Split(':')[^1], CultureInfo.InvariantCulture, out float value) ? (int)value : null;
    }
}
