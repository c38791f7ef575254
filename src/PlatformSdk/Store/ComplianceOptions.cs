namespace IdleRange.PlatformSdk.Store;

/// <summary>Options of the play-time compliance service.</summary>
public sealed class ComplianceOptions
{
    /// <summary>The compliance screens offer a control that switches to another account.</summary>
    public bool ShowSwitchAccount { get; init; }

    /// <summary>Results carry the player's age range.</summary>
    public bool UseAgeRange { get; init; }
}
