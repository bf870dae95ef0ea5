namespace Hanmo.Platform;

/// <summary>Why an advert could not be loaded, in the service's own words.</summary>
public sealed class AdvertFailedEventArgs(string reason) : EventArgs
{
    public string Reason { get; } = reason;
}
