using IdleRange.Game.Model;

namespace IdleRange.Game.Content.Guns;

/// <summary>
/// The guns in the shop's row order with their values. Damage grows by 30 % and the rate by
/// 0.065 shots per second from each gun to the next, so every later gun out-damages and
/// out-fires the one before; all normal rates stay below 3, under every restore threshold. The
/// first gun kills a level-1 block in a few seconds of holding, so the first minute pays for the
/// first upgrades. The growth figures and any per-gun value come from the balance in use
/// (<see cref="GameTuning"/>); the table is rebuilt when that changes.
/// </summary>
public static class GunCatalog
{
    public readonly record struct Entry(int GunIndex, GunKind Kind, int Variant, float Damage, float FireRate, float BulletForce);

    public static float FirstDamage => GameTuning.Current.GunFirstDamage;
    public static float DamageGrowth => GameTuning.Current.GunDamageGrowth;
    public static float FirstRate => GameTuning.Current.GunFirstRate;
    public static float RateStep => GameTuning.Current.GunRateStep;

    // The table and the balance it was built from, swapped as one so a reader never pairs them wrongly.
    static Tuple<GameTuning, Entry[]>? built;

    static readonly (int Index, GunKind Kind, int Variant)[] row =
    {
        (0, GunKind.Pistol, 0), (1, GunKind.Pistol, 1), (2, GunKind.Pistol, 2), (3, GunKind.Pistol, 3),
        (100, GunKind.Shotgun, 0), (101, GunKind.Shotgun, 1), (102, GunKind.Shotgun, 2),
        (200, GunKind.Smg, 0), (201, GunKind.Smg, 1), (202, GunKind.Smg, 2), (203, GunKind.Smg, 3),
        (204, GunKind.Rifle, 0), (205, GunKind.Rifle, 1), (206, GunKind.Grenade, 0), (207, GunKind.Rifle, 2),
        (300, GunKind.Rifle, 3), (301, GunKind.Rifle, 4), (302, GunKind.Rifle, 5),
        (400, GunKind.Sniper, 0), (401, GunKind.Sniper, 1), (410, GunKind.Sniper, 2),
        (500, GunKind.Rocket, 0), (1000, GunKind.Gatling, 0),
    };

    /// <summary>Every gun, in the shop's row order.</summary>
    public static IReadOnlyList<Entry> All
    {
        get
        {
            GameTuning tuning = GameTuning.Current;
            Tuple<GameTuning, Entry[]>? table = built;
            if (table == null || !ReferenceEquals(table.Item1, tuning))
            {
                table = Tuple.Create(tuning, Build(tuning));
                built = table;
            }
            return table.Item2;
        }
    }

    static Entry[] Build(GameTuning tuning)
    {
        var all = new Entry[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            var (index, kind, variant) = row[i];
            GunTuning? own = tuning.Gun(index);
            float damage = own?.Damage ?? MathF.Round(tuning.GunFirstDamage * MathF.Pow(tuning.GunDamageGrowth, i));
            float rate = own?.FireRate ?? MathF.Round((tuning.GunFirstRate + tuning.GunRateStep * i) * 100f) / 100f;
            float force = kind switch
            {
                GunKind.Grenade => 90f,
                GunKind.Rocket => 70f,
                // Slow enough that a tracer is seen for several frames on its way to the front target.
                _ => 110f,
            };
            all[i] = new Entry(index, kind, variant, damage, rate, force);
        }
        return all;
    }
}
