using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>The save screen's words: a save's figures and why a code was refused.</summary>
public static class SaveTexts
{
    /// <summary>"Level 42 · 1.23M coins · 5 guns".</summary>
    public static string Figures(SavePreview save) => GameText.Format("SAVE_FIGURES", save.Level, StringUtils.GetNumStr(save.Coins), save.Guns);

    public static string Refusal(SaveCodeProblem problem) => GameText.Get(problem switch
    {
        SaveCodeProblem.NewerVersion => "SAVE_REFUSED_NEWER",
        SaveCodeProblem.Damaged => "SAVE_REFUSED_DAMAGED",
        SaveCodeProblem.Foreign => "SAVE_REFUSED_FOREIGN",
        _ => "SAVE_REFUSED_NOT_A_CODE",
    });

    public static string BackupDate(SaveBackup backup) => GameText.Format(backup.BeforeReplace ? "SAVE_BACKUP_BEFORE" : "SAVE_BACKUP_DAY", backup.Preview.Made);
}
