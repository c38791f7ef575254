using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>One long buff as the buff screen sees it: its title's language key and its end time in the player model.</summary>
internal readonly record struct BuffSlot(string TitleKey, Func<PlayerModel, DateTime> GetEnd, Action<PlayerModel, DateTime> SetEnd)
{
    public static bool TryGet(BuffType type, out BuffSlot slot)
    {
        slot = type switch
        {
            BuffType.DoubleRevenue => new("BUFF_DOUBLE_REVENUE", p => p.GetDoubleRevenueEndTime(), (p, t) => p.SetDoubleRevenueEndTime(t)),
            BuffType.TribleDamage => new("BUFF_TRIBLE_DAMAGE", p => p.GetTribleDamageEndTime(), (p, t) => p.SetTribleDamageEndTime(t)),
            BuffType.DisableSkill => new("BUFF_DISABLE_SKILL", p => p.GetDisableSkillEndTime(), (p, t) => p.SetDisableSkillEndTime(t)),
            _ => default,
        };
        return slot.TitleKey != null;
    }
}
