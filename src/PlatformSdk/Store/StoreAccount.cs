namespace IdleRange.PlatformSdk.Store;

/// <summary>A store account as the SDK reports it: the union id identifies the player across the store's games.</summary>
public sealed record StoreAccount(string UnionId, string OpenId, string Name);
