namespace IdleRange.Game.Model;

/// <summary>
/// The one table of guns, in the shop's row order, read by everything that needs a gun's data. The
/// figures come from the balance in use (<see cref="GameTuning"/>), prices from
/// <see cref="ShowroomPrices"/>.
/// </summary>
public static class GunTable
{
    public const int GrenadeIndex = 206;
    public const int RocketIndex = 500;
    public const int GatlingIndex = 1000;

    public static float FirstDamage => GameTuning.Current.GunFirstDamage;
    public static float DamageGrowth => GameTuning.Current.GunDamageGrowth;
    public static float FirstRate => GameTuning.Current.GunFirstRate;
    public static float RateStep => GameTuning.Current.GunRateStep;

    static readonly GunPattern shotgunWide = new(5, 7f, 5f, 8f, 7f);
    static readonly GunPattern shotgun = new(5, 5.5f, 5f, 8f, 7f);
    static readonly GunPattern shotgunTight = new(5, 4f, 5f, 8f, 7f);
    static readonly GunPattern grenade = new(1, 1f, 0f, 10f, 10f);
    static readonly GunPattern sniper = new(1, 1f, 10f, 6f, 5f);
    static readonly GunPattern rocket = new(1, 1f, 0f, 4f, 3f);
    static readonly GunPattern gatling = new(GunPattern.PerBarrel, 1f, 7f, 10f, 10f);

    static readonly (int Index, string Name, GunKind Kind, int Variant, GunPattern Pattern, int LevelLimit)[] row =
    {
        (0, "m2000", GunKind.Pistol, 0, GunPattern.Standard, 1),
        (1, "M500", GunKind.Pistol, 1, GunPattern.Standard, 2),
        (2, "M9", GunKind.Pistol, 2, GunPattern.Standard, 4),
        (3, "M1911", GunKind.Pistol, 3, GunPattern.Standard, 6),
        (100, "CZ Drake", GunKind.Shotgun, 0, shotgunWide, 8),
        (101, "jackhammer", GunKind.Shotgun, 1, shotgun, 11),
        (102, "M1 Super90", GunKind.Shotgun, 2, shotgunTight, 14),
        (200, "Uzi", GunKind.Smg, 0, GunPattern.Standard, 17),
        (201, "Tech9", GunKind.Smg, 1, GunPattern.Standard, 20),
        (202, "UMP", GunKind.Smg, 2, GunPattern.Standard, 24),
        (203, "MP7", GunKind.Smg, 3, GunPattern.Standard, 28),
        (204, "MAC10", GunKind.Rifle, 0, GunPattern.Standard, 32),
        (205, "MP5", GunKind.Rifle, 1, GunPattern.Standard, 36),
        (GrenadeIndex, "B&T GL-06", GunKind.Grenade, 0, grenade, 40),
        (207, "P90", GunKind.Rifle, 2, GunPattern.Standard, 45),
        (300, "M16", GunKind.Rifle, 3, GunPattern.Standard, 50),
        (301, "AK47", GunKind.Rifle, 4, GunPattern.Standard, 55),
        (302, "SCAR", GunKind.Rifle, 5, GunPattern.Standard, 60),
        (400, "SVD", GunKind.Sniper, 0, sniper, 66),
        (401, "M24", GunKind.Sniper, 1, sniper, 72),
        (410, "M82", GunKind.Sniper, 2, sniper, 78),
        (RocketIndex, "RPG-7", GunKind.Rocket, 0, rocket, 85),
        (GatlingIndex, "Gatling", GunKind.Gatling, 0, gatling, 92),
    };

    // The process's, as the balance in use is: the table, its index and the balance it was built from,
    // swapped as one so a reader never pairs them wrongly.
    static Built? built;

    /// <summary>Every gun, in the shop's row order; rebuilt when the balance in use changes.</summary>
    public static IReadOnlyList<GunRow> All => Table().Rows;

    /// <summary>The last gun of the row.</summary>
    public static GunRow Last => All[^1];

    /// <summary>The gun with the index, or null for an index outside the table.</summary>
    public static GunRow? Find(int gunIndex) => Table().ByIndex.GetValueOrDefault(gunIndex);

    public static bool Contains(int gunIndex) => Table().ByIndex.ContainsKey(gunIndex);

    /// <summary>
    /// True for an index past the table's last shotgun and below the next row's index: the shotgun
    /// block's unused places, which fire nothing.
    /// </summary>
    public static bool IsEmptyShotgunPlace(int gunIndex)
    {
        int last = -1;
        foreach (GunRow gun in All)
        {
            if (gun.Kind == GunKind.Shotgun)
            {
                last = gun.GunIndex;
            }
            else if (last >= 0)
            {
                return gunIndex > last && gunIndex < gun.GunIndex;
            }
        }
        return false;
    }

    static Built Table()
    {
        GameTuning tuning = GameTuning.Current;
        Built? table = built;
        if (table == null || !ReferenceEquals(table.Tuning, tuning))
        {
            table = Build(tuning);
            built = table;
        }
        return table;
    }

    static Built Build(GameTuning tuning)
    {
        var all = new GunRow[row.Length];
        var byIndex = new Dictionary<int, GunRow>(row.Length);
        for (int place = 0; place < row.Length; place++)
        {
            var (index, name, kind, variant, pattern, rowLimit) = row[place];
            GunTuning? own = tuning.Gun(index);
            // Damage grows by 30 % and the rate by 0.065 shots per second from gun to gun, so each
            // later gun out-damages and out-fires the one before; normal rates stay below 3, under
            // every restore threshold, and the first gun kills a level-1 block in a few seconds of
            // holding.
            float damage = own?.Damage ?? MathF.Round(tuning.GunFirstDamage * MathF.Pow(tuning.GunDamageGrowth, place));
            float rate = own?.FireRate ?? MathF.Round((tuning.GunFirstRate + tuning.GunRateStep * place) * 100f) / 100f;
            float force = kind switch
            {
                GunKind.Grenade => 90f,
                GunKind.Rocket => 70f,
                _ => 400f,
            };
            ShotSound sound = kind switch
            {
                GunKind.Grenade => ShotSound.Grenade,
                GunKind.Rocket => ShotSound.Rocket,
                _ => ShotSound.Shot,
            };
            int levelLimit = own?.LevelLimit ?? rowLimit;
            all[place] = new GunRow(place, index, name, kind, variant, pattern, damage, rate, force, sound, levelLimit, own?.Price);
            byIndex.Add(index, all[place]);
        }
        return new Built(tuning, all, byIndex);
    }

    sealed record Built(GameTuning Tuning, GunRow[] Rows, Dictionary<int, GunRow> ByIndex);
}
