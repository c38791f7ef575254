namespace IdleRange.Game.Model;

/// <summary>What an upgrade button offers now: how many levels, their total price, and whether the coins pay it.</summary>
public readonly record struct UpgradeOffer(int Levels, BigInteger Cost, bool Affordable);
