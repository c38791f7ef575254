namespace IdleRange.Balance.Sim;

/// <summary>Something that happened in a run: a purchase, a claim, a gun, a boss, an advert, a restart, a visit.</summary>
public sealed record RunEvent(double Hours, double PlayHours, DateTime Calendar, string Kind, string Detail);
