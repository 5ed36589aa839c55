using Korv.Engine;

namespace Korv;

/// <summary>
/// The settings panel's feedback mail: a mail link to our support address with a fixed subject and a
/// body that starts with the machine's details. <see cref="Link"/> is the plain form, <see cref="EscapedLink"/>
/// the form with subject and body escaped for mail programs that need it.
/// </summary>
public static class FeedbackMail
{
    public const string Subject = "Tillmore Game Feedback";
    public const string BodyPrompt = " please type your message here and we will back to you as soon as possible..!!";
    public const string EscapedBodyPrompt = "please type your message here and we will back to you as soon as possible..!!";

    /// <summary>
    /// The device summary: platform, the version text of the update check, model, device name, operating
    /// system and system language, separated by one blank.
    /// </summary>
    public static string BuildDetail(string versioncurrent, DeviceFacts facts) =>
        string.Join(' ', facts.Platform, versioncurrent ?? "", facts.Model, facts.Name, facts.OperatingSystem, facts.Language);

    public static string BuildDetail(string versioncurrent) => BuildDetail(versioncurrent, DeviceFacts.OfThisMachine());

    /// <summary>The mail link as it stands, unescaped: the opener gets it as one argument, blanks and all.</summary>
    public static string Link(string detail) =>
        "mailto:" + Links.Settings.SupportMail + "?subject=" + Subject + "&body=" + detail + "\n" + BodyPrompt;

    /// <summary>The same mail with subject and body escaped (no blank after the line break).</summary>
    public static string EscapedLink(string detail) =>
        "mailto:" + Links.Settings.SupportMail + "?subject=" + Links.MyEscapeURL(Subject) + "&body=" +
        Links.MyEscapeURL(detail + "\n" + EscapedBodyPrompt);

    /// <summary>Opens the plain mail link (what the settings panel's mail button does after building the detail).</summary>
    public static bool Open(Runtime rt, string detail) => Links.Open(rt, Link(detail));

    public static bool OpenEscaped(Runtime rt, string detail) => Links.Open(rt, EscapedLink(detail));
}
