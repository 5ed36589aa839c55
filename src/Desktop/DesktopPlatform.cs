using System.Diagnostics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Links, clipboard and notifications on a Linux desktop. A link goes to the system opener as a single
/// argument (never through a shell), and only web, mail and store links are opened.
/// </summary>
internal sealed class DesktopPlatform(Log log) : IPlatform
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto", "market"];

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || Array.IndexOf(AllowedSchemes, uri.Scheme) < 0)
        {
            log.Warn($"link: refused to open \"{url}\": only http, https, mailto and store links are opened");
            return false;
        }
        return Run("xdg-open", url);
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public void ShowNotification(string title, string body) => Run("notify-send", title, body);

    private bool Run(string program, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in args) psi.ArgumentList.Add(a);
            using Process? p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"{program}: not available ({e.Message})");
            return false;
        }
    }
}
