namespace IdleRange.Game.Model;

/// <summary>One achievement: its saved id, the language key of its name, the counter it watches and the goal to reach.</summary>
public sealed record AchievementRow(string Id, string NameKey, AchievementStat Stat, BigInteger Goal);
