/*
 * Runs the export and import of the save behind one status line. A pasted code, a loaded file and
 * a restored backup all pass through Ask, which either refuses the reading or keeps it in Pending
 * and shows the question. OnClickReplace alone hands the pending reading to SaveTransfer.Replace,
 * and OnClickCancel drops it. Init attaches the listeners and the mask, and Close takes both away
 * again.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The save screen, opened from settings: exports the save as a code to the clipboard or a file,
/// imports one and lists backups. A readable save shows what it holds and asks before replacing; an
/// unreadable one is refused.
/// </summary>
public sealed class SavePanel : UIObject, IBackClosable
{
    /// <summary>
    /// SavePanelCom looks up this many row nodes, so a higher number needs as many rows in the
    /// screen.
    /// </summary>
    public const int BackupRows = 5;

    static readonly Color Fine = new(0.11f, 0.55f, 0.27f, 1f);
    static readonly Color Refused = new(0.85f, 0.2f, 0.24f, 1f);

    public SavePanelCom m_panel = null!;

    /// <summary>The backups listed now, newest first.</summary>
    public IReadOnlyList<SaveBackup> Backups { get; private set; } = [];

    /// <summary>The save the question is about while it shows.</summary>
    public SaveReading? Pending { get; private set; }

    /// <summary>While the question shows, the back key answers no.</summary>
    public Button BackButton => m_panel.Confirm.ActiveSelf ? m_panel.CancelBtn : m_panel.CloseBtn;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<SavePanelCom>(this);
        PanelSupport.UI?.AddMask(this);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        m_panel.CopyBtn.OnClick.AddListener(OnClickCopy);
        m_panel.FileBtn.OnClick.AddListener(OnClickFile);
        m_panel.PasteBtn.OnClick.AddListener(OnClickPaste);
        m_panel.LoadFileBtn.OnClick.AddListener(OnClickLoadFile);
        m_panel.ReplaceBtn.OnClick.AddListener(OnClickReplace);
        m_panel.CancelBtn.OnClick.AddListener(OnClickCancel);
        for (int i = 0; i < BackupRows; i++)
        {
            // A lambda captures the loop variable itself, so without this copy each row would pass
            // 5, the value of i after the loop.
            int index = i;
            m_panel.Backups[i].Restore.OnClick.AddListener(() => OnClickRestore(index));
        }
        Status("", Fine);
        ListBackups();
    }

    void ListBackups()
    {
        // The list is fixed here, so a row's index keeps pointing at the backup drawn in that row
        // until the next listing.
        Backups = SaveBackups.List(SaveTransfer.Cipher).Take(BackupRows).ToList();
        for (int i = 0; i < BackupRows; i++)
        {
            SavePanelCom.BackupNodes row = m_panel.Backups[i];
            // With two backups, rows 0 and 1 are filled and rows 2 to 4 are hidden with their
            // texts left alone.
            row.Node.SetActive(i < Backups.Count);
            if (i < Backups.Count)
            {
                row.Info.Value = SaveTexts.Figures(Backups[i].Preview);
                row.Date.Value = SaveTexts.BackupDate(Backups[i]);
            }
        }
        m_panel.NoBackups.SetActive(Backups.Count == 0);
    }

    public void OnClickCopy()
    {
        PanelSupport.Tap();
        bool copied = Application.Clipboard.SetText(SaveTransfer.Export());
        Status(GameText.Get(copied ? "SAVE_COPIED" : "SAVE_COPY_FAILED"), copied ? Fine : Refused);
    }

    public void OnClickFile()
    {
        PanelSupport.Tap();
        // Disk and permission failures become a refusal on the status line; an exception of
        // another type goes on to the caller.
        try
        {
            string path = SaveFiles.WriteExport(SaveTransfer.Export(), TimeUtils.Now);
            Log.Info($"Save export: the code is written to {path}");
            Status(GameText.Format("SAVE_WRITTEN", Path.GetFileName(path), Path.GetDirectoryName(path)), Fine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save export: {SaveFiles.ExportFolder}: {e.Message}");
            Status(GameText.Format("SAVE_WRITE_FAILED", SaveFiles.ExportFolder, e.Message), Refused);
        }
    }

    public void OnClickPaste()
    {
        PanelSupport.Tap();
        string? text = Application.Clipboard.GetText();
        // Null alone counts as an empty clipboard; an empty string goes on to SaveTransfer.Read
        // and is judged there.
        if (text == null)
        {
            Status(GameText.Get("SAVE_CLIPBOARD_EMPTY"), Refused);
            return;
        }
        Ask(SaveTransfer.Read(text));
    }

    public void OnClickLoadFile()
    {
        PanelSupport.Tap();
        // There is no choice of file: the newest export is taken, or the status names the folder
        // that was searched.
        if (SaveFiles.NewestExport() is not { } path)
        {
            Status(GameText.Format("SAVE_NO_FILE", SaveFiles.ExportFolder), Refused);
            return;
        }
        Ask(SaveTransfer.ReadFile(path, SaveTransfer.Cipher));
    }

    public void OnClickRestore(int index)
    {
        PanelSupport.Tap();
        if (index < Backups.Count)
        {
            Ask(SaveTransfer.ReadFile(Backups[index].Path, SaveTransfer.Cipher));
        }
    }

    void Ask(SaveReading reading)
    {
        // A refusal returns before Pending is touched, so nothing new can be confirmed from it.
        if (!reading.IsSave)
        {
            Log.Info($"Save code refused: {reading.Problem}");
            Status(SaveTexts.Refusal(reading.Problem), Refused);
            return;
        }
        Pending = reading;
        Status("", Fine);
        // The preview is taken as present once IsSave holds; the null-forgiving mark rests on that
        // rule.
        m_panel.ConfirmInfo.Value = SaveTexts.Figures(reading.Preview!);
        m_panel.ConfirmMade.Value = GameText.Format("SAVE_MADE", reading.Preview!.Made);
        m_panel.Confirm.SetActive(true);
    }

    public void OnClickReplace()
    {
        PanelSupport.Tap();
        if (Pending is not { } reading)
        {
            return;
        }
        // Cleared before the replace starts, so another press finds nothing pending and returns
        // above.
        Pending = null;
        m_panel.Confirm.SetActive(false);
        // Null means success; anything else is the reason, shown as a failed backup.
        if (SaveTransfer.Replace(reading) is { } failure)
        {
            Status(GameText.Format("SAVE_BACKUP_FAILED", failure), Refused);
        }
    }

    public void OnClickCancel()
    {
        PanelSupport.Tap();
        Pending = null;
        m_panel.Confirm.SetActive(false);
        Status(GameText.Get("SAVE_NOTHING_CHANGED"), Fine);
    }

    void Status(string text, Color color)
    {
        m_panel.StatusTxt.Value = text;
        m_panel.StatusTxt.Color = color;
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<SavePanel>(true, false);
    }

    public override void Close()
    {
        PanelSupport.UI?.CloseMask(this);
        base.Close();
        // These are the buttons given listeners in Init, apart from the backup rows cleared below.
        // A button added there belongs in this list too.
        foreach (Button b in new[] { m_panel.CloseBtn, m_panel.CopyBtn, m_panel.FileBtn, m_panel.PasteBtn, m_panel.LoadFileBtn, m_panel.ReplaceBtn, m_panel.CancelBtn })
        {
            b.OnClick.RemoveAllListeners();
        }
        m_panel.Backups.ForEach(r => r.Restore.OnClick.RemoveAllListeners());
    }
}
