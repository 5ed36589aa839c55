namespace Korv;

/// <summary>The configuration manager's object settings as the home scene creates it.</summary>
public static class ConfigManagerSettings
{
    /// <summary>Published builds read the live remote key; a test build would read "androiddata_test".</summary>
    public const bool TestMode = false;
    /// <summary>Fetched values are read: the remote configuration is how the economy is tuned after release.</summary>
    public const bool RemoteConfigOn = true;
}
