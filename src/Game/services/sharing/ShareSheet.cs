using Korv.Engine;

namespace Korv;

/// <summary>What became of a share: the result and the app it went to.</summary>
public sealed record ShareResult(string Result, string Target);

/// <summary>
/// Our share sheet. A desktop has no sheet of apps to share to, so the text goes to the clipboard and a
/// notice tells the player to paste it to a friend; the callback then hears "Copied" to "clipboard".
/// </summary>
public sealed class ShareSheet
{
    public const string CopiedResult = "Copied";
    public const string ClipboardTarget = "clipboard";

    public string Subject { get; private set; } = "";
    public string Text { get; private set; } = "";
    public string Title { get; private set; } = "";
    private Action<ShareResult>? _callback;

    public ShareSheet SetSubject(string subject) { Subject = subject ?? ""; return this; }
    public ShareSheet SetText(string text) { Text = text ?? ""; return this; }
    public ShareSheet SetTitle(string title) { Title = title ?? ""; return this; }
    public ShareSheet SetCallback(Action<ShareResult>? callback) { _callback = callback; return this; }

    /// <summary>Copies the text and shows the notice; refused (with a log line) outside a passed grown-ups' gate.</summary>
    public void Share(Runtime rt)
    {
        if (!GrownUpGate.Allows(rt, "share")) return;
        rt.Platform.SetClipboard(Text);
        ShareNotice.Show(rt.Scenes.Active);
        _callback?.Invoke(new ShareResult(CopiedResult, ClipboardTarget));
    }
}
