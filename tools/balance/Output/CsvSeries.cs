/*
 * Stores samples as comma-separated text and rebuilds them by column position. `Write` and `Read`
 * agree only through that order, since `Read` skips the header line without looking at its names.
 * Both go through small helpers fixed to the invariant culture, so a file reads the same on any
 * machine. Fractional numbers keep six significant digits, so a sample read back is close to the
 * one written, not identical.
 */
using System.Globalization;
using System.Text;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>A run's time series as CSV, one row per sample, and back.</summary>
public static class CsvSeries
{
    /// <summary>
    /// The order here must match the arguments in `Write` and the indexes in `Read`. Inserting a
    /// column in the middle shifts the indexes after it, also for files already on disk.
    /// </summary>
    public const string Header =
        "hours,play_hours,calendar,present,level,coins,profit_lvl,damage_lvl,exp_lvl,gun,guns_owned,kills_per_s,"
        + "income_kills,income_claims,income_offline,income_adverts,adverts_today,adverts_total,"
        + "front_colour,front_boss,front_max_hp,damage_per_s,heal_per_s,cheapest_price,income_per_s,walk_offs,plain_damage_per_s";

    /// <summary>
    /// Builds the whole text in memory, then replaces any file at `path`.
    /// </summary>
    public static void Write(string path, IEnumerable<Sample> samples)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (Sample s in samples)
        {
            // Nothing is quoted, so `FrontColour` must not contain a comma, which would shift the
            // columns after it.
            text.AppendJoin(',',
                F(s.Hours), F(s.PlayHours), s.Calendar.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), s.Present ? "1" : "0",
                I(s.Level), F(s.Coins), I(s.ProfitLvl), I(s.DamageLvl), I(s.ExpLvl), I(s.Gun), I(s.GunsOwned), F(s.KillsPerSecond),
                F(s.IncomeKills), F(s.IncomeClaims), F(s.IncomeOffline), F(s.IncomeAdverts), I(s.AdvertsToday), I(s.AdvertsTotal),
                s.FrontColour, s.FrontIsBoss ? "1" : "0", F(s.FrontMaxHp), F(s.DamagePerSecond), F(s.HealPerSecond),
                F(s.CheapestPrice), F(s.IncomePerSecond), I(s.WalkOffs), F(s.PlainDamagePerSecond));
            text.Append('\n');
        }
        File.WriteAllText(path, text.ToString());
    }

    public static List<Sample> Read(string path)
    {
        var rows = new List<Sample>();
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            if (line.Length == 0)
            {
                continue;
            }
            // A full row has 27 fields, indexes 0 to 26. A row with 26 lacks `plain_damage_per_s`
            // and takes `damage_per_s`, index 21, in its place; a shorter one throws.
            string[] c = line.Split(',');
            rows.Add(new Sample
            {
                Hours = D(c[0]),
                PlayHours = D(c[1]),
                Calendar = DateTime.ParseExact(c[2], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                Present = c[3] == "1",
                Level = int.Parse(c[4], CultureInfo.InvariantCulture),
                Coins = D(c[5]),
                ProfitLvl = int.Parse(c[6], CultureInfo.InvariantCulture),
                DamageLvl = int.Parse(c[7], CultureInfo.InvariantCulture),
                ExpLvl = int.Parse(c[8], CultureInfo.InvariantCulture),
                Gun = int.Parse(c[9], CultureInfo.InvariantCulture),
                GunsOwned = int.Parse(c[10], CultureInfo.InvariantCulture),
                KillsPerSecond = D(c[11]),
                IncomeKills = D(c[12]),
                IncomeClaims = D(c[13]),
                IncomeOffline = D(c[14]),
                IncomeAdverts = D(c[15]),
                AdvertsToday = int.Parse(c[16], CultureInfo.InvariantCulture),
                AdvertsTotal = int.Parse(c[17], CultureInfo.InvariantCulture),
                FrontColour = c[18],
                FrontIsBoss = c[19] == "1",
                FrontMaxHp = D(c[20]),
                DamagePerSecond = D(c[21]),
                HealPerSecond = D(c[22]),
                CheapestPrice = D(c[23]),
                IncomePerSecond = D(c[24]),
                WalkOffs = int.Parse(c[25], CultureInfo.InvariantCulture),
                PlainDamagePerSecond = c.Length > 26 ? D(c[26]) : D(c[21]),
            });
        }
        return rows;
    }

    /// <summary>
    /// Six significant digits: 1234567.8 is written as 1.23457E+06 and read back as 1234570.
    /// </summary>
    static string F(double v) => v.ToString("G6", CultureInfo.InvariantCulture);

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// `NumberStyles.Float` accepts the exponent form that `F` produces for large and tiny values.
    /// </summary>
    static double D(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
