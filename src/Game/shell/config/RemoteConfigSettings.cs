namespace Korv;

/// <summary>How the remote configuration is fetched.</summary>
public sealed record RemoteConfigSettings
{
    /// <summary>The run setting (command line <c>--remote-config URL</c>) that holds the address.</summary>
    public const string UrlSetting = "remote-config";

    public static readonly RemoteConfigSettings Default = new();

    /// <summary>
    /// The whole request, body included, must be done within this time; a slow network then counts as an
    /// error and the saved configuration stays, instead of a fetch that never ends.
    /// </summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A configuration is a few kilobytes; a larger body is refused rather than held in memory.</summary>
    public int MaxBodyBytes { get; init; } = 1024 * 1024;

    /// <summary>A hosting move may redirect once or twice; more is a loop.</summary>
    public int MaxRedirects { get; init; } = 3;
}
