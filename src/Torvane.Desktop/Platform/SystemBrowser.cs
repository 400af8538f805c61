/*
 * Passes absolute http and https addresses to the system's own handler, and logs a warning for
 * other text or when no handler starts.
 */
using System.ComponentModel;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>Opens web pages, and only those: the system's opener would also run a program.</summary>
internal sealed class SystemBrowser(ILogger log) : IBrowser
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            log.LogWarning("\"{Url}\" is not a web address.", url);
            return;
        }

        try
        {
            // UseShellExecute lets the system choose the program; without it the address would be
            // taken for the name of an executable.
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            log.LogWarning("No browser could open {Url}: {Reason}", url, exception.Message);
        }
    }
}
