namespace Korv;

/// <summary>The five kinds of advertisement the house-ad service serves.</summary>
public enum HouseAdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen }

/// <summary>Which way an app-open advertisement is drawn; the game only plays in landscape.</summary>
public enum AdOrientation { LandscapeLeft, LandscapeRight }

/// <summary>Why a load or a show did not work, in words for the log and the analytics event.</summary>
public sealed class AdError(string message)
{
    public string Message { get; } = message;

    public string GetMessage() => Message;

    public override string ToString() => Message;
}

/// <summary>What a rewarded advertisement hands out when it was watched to its end.</summary>
public sealed class AdReward(string type, double amount)
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}

/// <summary>
/// The request that goes with every load. House ads use its keywords only to tell which game asked; nothing
/// about the player is in it or leaves the machine.
/// </summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }

    public sealed class Builder
    {
        private readonly List<string> _keywords = new();

        public Builder AddKeyword(string keyword)
        {
            if (!string.IsNullOrWhiteSpace(keyword)) _keywords.Add(keyword);
            return this;
        }

        public AdRequest Build() => new(_keywords.ToArray());
    }
}

/// <summary>Whether requests are to be treated as made for a child; left open, like the game's own setting.</summary>
public enum ChildDirectedTreatment { Unspecified, Yes, No }

/// <summary>Set once before the service starts: machines that always get marked test ads, and the child tag.</summary>
public sealed class RequestConfiguration
{
    public IReadOnlyList<string> TestDeviceIds { get; init; } = Array.Empty<string>();
    public ChildDirectedTreatment TagForChildDirectedTreatment { get; init; } = ChildDirectedTreatment.Unspecified;
}

/// <summary>What the start of the service reports: it has nothing to wait for, so it is always ready.</summary>
public sealed class HouseAdsStatus(bool ready)
{
    public bool Ready { get; } = ready;
}
