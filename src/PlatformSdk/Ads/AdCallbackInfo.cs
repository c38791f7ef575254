namespace IdleRange.PlatformSdk.Ads;

/// <summary>What the service tells about the advert behind a callback.</summary>
public sealed record AdCallbackInfo(string PlacementId, string Network, string Scenario, string CreativeId)
{
    public override string ToString() =>
        $"{{\"placement\":\"{PlacementId}\",\"network\":\"{Network}\",\"scenario\":\"{Scenario}\",\"creative\":\"{CreativeId}\"}}";
}
