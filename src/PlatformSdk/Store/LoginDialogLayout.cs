using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Store;

/// <summary>The nodes of the login dialog: backdrop, card, brand mark, texts (in the store's language), the field and the three buttons.</summary>
static class LoginDialogLayout
{
    /// <summary>
    /// Shared by the card, its shadow and the terms line, so a new size moves all three; the
    /// offsets inside the card are fixed numbers and need adjusting by hand.
    /// </summary>
    static readonly Vector2 CardSize = new(600, 800);
    static readonly Color FieldBack = new(0.95f, 0.96f, 0.97f);
    static readonly Color GuestBack = new(0.9f, 0.98f, 0.97f);

    public static void Build(RectTransform root, LoginDialog dialog)
    {
        // Created with zero size, since Stretch is what makes it cover the root.
        Image backdrop = UiBuild.Box("Backdrop", root, StoreUi.Middle, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.66f));
        backdrop.RectTransform.Stretch();

        // 48 units larger than the card each way and 8 lower (12 against 20), so a soft edge shows
        // around it.
        UiBuild.Box("Shadow", root, StoreUi.Middle, new Vector2(0, 12), CardSize + new Vector2(48, 48), new Color(0, 0, 0, 0.45f), BuiltInSprites.SoftShadow);
        Image card = UiBuild.Card("Card", root, StoreUi.Middle, new Vector2(0, 20), CardSize, Color.White);
        Transform c = card.Transform;

        Image mark = UiBuild.Card("Mark", c, StoreUi.Top, new Vector2(0, -92), new Vector2(104, 104), StoreUi.Brand);
        UiBuild.Label("MarkText", mark.Transform, StoreUi.Middle, Vector2.Zero, new Vector2(104, 104), "Tap", 36, Color.White);
        UiBuild.Label("Title", c, StoreUi.Top, new Vector2(0, -196), new Vector2(520, 56), StoreTexts.Get("login.title"), 40, StoreUi.Ink);
        // One public_profile among several scopes is enough for the profile wording; the match is
        // case-sensitive.
        string reason = dialog.Scopes.Contains(StoreLogin.PublicProfileScope)
            ? StoreTexts.Get("login.scope.profile")
            : StoreTexts.Get("login.scope.account");
        UiBuild.FitLabel("Scope", c, StoreUi.Top, new Vector2(0, -250), new Vector2(520, 40), reason, 24, StoreUi.Muted, TextAnchor.MiddleCenter, 14);

        Text fieldLabel = UiBuild.Label("FieldLabel", c, StoreUi.Top, new Vector2(0, -312), new Vector2(520, 34), StoreTexts.Get("login.field"), 24, StoreUi.Muted);
        fieldLabel.Alignment = TextAnchor.MiddleLeft;
        Image fieldBox = UiBuild.Card("Field", c, StoreUi.Top, new Vector2(0, -372), new Vector2(520, 84), FieldBack);
        // The text starts empty because AccountNameField rewrites its value and colour on every
        // update.
        Text fieldText = UiBuild.Label("Value", fieldBox.Transform, StoreUi.Middle, Vector2.Zero, new Vector2(472, 84), "", 30, StoreUi.Ink);
        fieldText.Alignment = TextAnchor.MiddleLeft;
        AccountNameField field = fieldBox.GameObject.AddComponent<AccountNameField>();
        field.Display = fieldText;
        field.Placeholder = StoreTexts.Get("login.placeholder");
        field.TextColor = StoreUi.Ink;
        field.PlaceholderColor = new Color(0.68f, 0.7f, 0.74f);

        Button login = StoreUi.Button("LoginButton", c, new Vector2(0, -482), new Vector2(520, 88), StoreUi.Brand, StoreTexts.Get("login.button"), Color.White, dialog.LoginWithName);

        // The two rules mirror each other at x -160 and 160, level with the word between them.
        UiBuild.Box("RuleLeft", c, StoreUi.Top, new Vector2(-160, -568), new Vector2(180, 2), new Color(0.88f, 0.89f, 0.91f));
        UiBuild.Box("RuleRight", c, StoreUi.Top, new Vector2(160, -568), new Vector2(180, 2), new Color(0.88f, 0.89f, 0.91f));
        UiBuild.Label("Or", c, StoreUi.Top, new Vector2(0, -568), new Vector2(100, 34), StoreTexts.Get("login.or"), 24, StoreUi.Muted);

        Button guest = StoreUi.Button("GuestButton", c, new Vector2(0, -654), new Vector2(520, 88), GuestBack, StoreTexts.Get("login.guest"), StoreUi.Brand, dialog.LoginAsGuest);
        Button cancel = StoreUi.Button("CancelButton", c, new Vector2(0, -748), new Vector2(220, 64), Color.White, StoreTexts.Get("login.cancel"), StoreUi.Muted, dialog.Cancel);

        // Hangs on the root, not the card, at y -800 / 2 - 40 = -440.
        UiBuild.FitLabel("Terms", root, StoreUi.Middle, new Vector2(0, -CardSize.Y / 2 - 40), new Vector2(640, 34),
            StoreTexts.Get("login.terms"), 22, new Color(1, 1, 1, 0.8f), TextAnchor.MiddleCenter, 14);

        // Bind also routes Return in the field to LoginWithName and disables the login button,
        // which the dialog's Update enables once the name is not blank.
        dialog.Bind(field, login, guest, cancel);
    }
}
