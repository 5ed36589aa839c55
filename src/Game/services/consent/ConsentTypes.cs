namespace Korv;

/// <summary>Where the player stands on consent to data use.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>The geography a test device pretends to be in.</summary>
public enum DebugGeography { Disabled, EEA, NotEEA }

/// <summary>What went wrong in a consent step; the flow logs it and stops.</summary>
public sealed record ConsentError(string Message);

/// <summary>Pretend settings for the listed test devices only; other devices ignore them.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; } = DebugGeography.Disabled;
    public List<string> TestDeviceHashedIds { get; init; } = new();
}

/// <summary>What the consent information update is asked with.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>Whether to treat the player as under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
    public ConsentDebugSettings ConsentDebugSettings { get; init; } = new();
}
