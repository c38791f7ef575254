using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// The stand-in's login dialog on its own canvas above the game: account name, login, one-click
/// guest and cancel. The choice is reported once; closing it any other way (Escape, scene unload)
/// reports a cancel.
/// </summary>
public sealed class LoginDialog : Behaviour
{
    public const int SortingOrder = 30000;
    public const string ObjectName = "StoreLoginDialog";

    Action<StoreAccount?>? done;
    string clientId = "";

    public AccountNameField? NameField { get; private set; }

    public Button? LoginButton { get; private set; }

    public Button? GuestButton { get; private set; }

    public Button? CancelButton { get; private set; }

    /// <summary>The scopes the game asked for.</summary>
    public IReadOnlyList<string> Scopes { get; private set; } = Array.Empty<string>();

    /// <summary>Builds the dialog in the active scene; <paramref name="done"/> gets the chosen account, or null for a cancel.</summary>
    public static LoginDialog Open(IReadOnlyList<string> scopes, string clientId, Action<StoreAccount?> done)
    {
        if (EventSystem.Current == null)
        {
            new GameObject("StoreEventSystem").AddComponent<EventSystem>();
        }
        RectTransform root = RectTransform.Create(ObjectName);
        root.GameObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.GameObject.AddComponent<CanvasScaler>();
        root.GameObject.AddComponent<GraphicRaycaster>();
        LoginDialog dialog = root.GameObject.AddComponent<LoginDialog>();
        dialog.Scopes = scopes.ToArray();
        dialog.clientId = clientId;
        dialog.done = done;
        LoginDialogLayout.Build(root, dialog);
        return dialog;
    }

    internal void Bind(AccountNameField field, Button login, Button guest, Button cancel)
    {
        NameField = field;
        LoginButton = login;
        GuestButton = guest;
        CancelButton = cancel;
        field.Submitted = LoginWithName;
        login.Interactable = false;
    }

    /// <summary>Logs in as the account named in the field; does nothing while it is blank.</summary>
    public void LoginWithName()
    {
        string name = NameField?.Value.Trim() ?? "";
        if (name.Length > 0)
        {
            Close(StoreAccounts.Named(name, clientId));
        }
    }

    public void LoginAsGuest() => Close(StoreAccounts.Guest());

    public void Cancel() => Close(null);

    protected override void Update()
    {
        if (LoginButton != null && NameField != null)
        {
            LoginButton.Interactable = NameField.Value.Trim().Length > 0;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Cancel();
        }
    }

    protected override void OnDestroy() => Report(null);

    void Close(StoreAccount? chosen)
    {
        Report(chosen);
        Destroy(GameObject);
    }

    void Report(StoreAccount? chosen)
    {
        Action<StoreAccount?>? callback = done;
        done = null;
        callback?.Invoke(chosen);
    }
}
