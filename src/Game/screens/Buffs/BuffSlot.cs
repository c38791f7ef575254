using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>One long buff as the buff screen sees it: its title and its end time in the player model.</summary>
internal readonly record struct BuffSlot(string Title, Func<PlayerModel, DateTime> GetEnd, Action<PlayerModel, DateTime> SetEnd)
{
    public static bool TryGet(BuffType type, out BuffSlot slot)
    {
        slot = type switch
        {
            BuffType.DoubleRevenue => new("双倍收益", p => p.GetDoubleRevenueEndTime(), (p, t) => p.SetDoubleRevenueEndTime(t)),
            BuffType.TribleDamage => new("三倍伤害", p => p.GetTribleDamageEndTime(), (p, t) => p.SetTribleDamageEndTime(t)),
            BuffType.DisableSkill => new("沉默敌方技能", p => p.GetDisableSkillEndTime(), (p, t) => p.SetDisableSkillEndTime(t)),
            _ => default,
        };
        return slot.Title != null;
    }
}
