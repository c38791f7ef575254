/*
 * Looks up the save screen's nodes once, in Awake, by paths below its own transform, so moving or
 * renaming a node means changing its path here. SavePanel attaches the listeners and fills the
 * texts afterwards; until Awake has run the fields are null and the row list is empty.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the save screen: its buttons, the status line, the backup rows and the question before a replace.</summary>
public sealed class SavePanelCom : Behaviour
{
    /// <summary>One backup row's nodes.</summary>
    public sealed record BackupNodes(GameObject Node, Text Info, Text Date, Button Restore);

    public Button CloseBtn = null!;
    public Button CopyBtn = null!;
    public Button FileBtn = null!;
    public Button PasteBtn = null!;
    public Button LoadFileBtn = null!;
    public Text StatusTxt = null!;
    public GameObject NoBackups = null!;
    /// <summary>
    /// The position in this list is the row's number in its path, and SavePanel uses the same index
    /// for its own list of backups.
    /// </summary>
    public readonly List<BackupNodes> Backups = new();
    public GameObject Confirm = null!;
    public Text ConfirmInfo = null!;
    public Text ConfirmMade = null!;
    public Button ReplaceBtn = null!;
    public Button CancelBtn = null!;

    /// <summary>
    /// Rows count from zero: index 0 gives "Root/Backups/Row0", and with five rows the last is
    /// Row4.
    /// </summary>
    public static string BackupPath(int index) => $"Root/Backups/Row{index}";

    protected override void Awake()
    {
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        CopyBtn = ScreenNodes.Node<Button>(Transform, "Root/Export/CopyBtn");
        FileBtn = ScreenNodes.Node<Button>(Transform, "Root/Export/FileBtn");
        PasteBtn = ScreenNodes.Node<Button>(Transform, "Root/Import/PasteBtn");
        LoadFileBtn = ScreenNodes.Node<Button>(Transform, "Root/Import/LoadFileBtn");
        StatusTxt = ScreenNodes.Node<Text>(Transform, "Root/Status");
        NoBackups = ScreenNodes.Object(Transform, "Root/Backups/None");
        for (int i = 0; i < SavePanel.BackupRows; i++)
        {
            string row = BackupPath(i);
            Backups.Add(new BackupNodes(ScreenNodes.Object(Transform, row), ScreenNodes.Node<Text>(Transform, row + "/Info"),
                ScreenNodes.Node<Text>(Transform, row + "/Date"), ScreenNodes.Node<Button>(Transform, row + "/RestoreBtn")));
        }
        // The question's texts and both its buttons lie below this node, so switching it alone
        // shows or hides them together.
        Confirm = ScreenNodes.Object(Transform, "Root/Confirm");
        ConfirmInfo = ScreenNodes.Node<Text>(Transform, "Root/Confirm/Box/Figures/Info");
        ConfirmMade = ScreenNodes.Node<Text>(Transform, "Root/Confirm/Box/Figures/Made");
        ReplaceBtn = ScreenNodes.Node<Button>(Transform, "Root/Confirm/Box/ReplaceBtn");
        CancelBtn = ScreenNodes.Node<Button>(Transform, "Root/Confirm/Box/CancelBtn");
    }
}
