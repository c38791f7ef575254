using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// Swaps a button's sprite for the grey "grey_btn_bg" while it is not interactable (or, for a
/// multi-click button, while it is hidden), and back to its own sprite when it is again.
/// </summary>
public sealed class GreyButtonCom : Behaviour
{
    public Button? target;
    public MultiClickButton? multiBtnTarget;
    public bool lastEnable = true;
    public string disableImgPath = "grey_btn_bg";
    public string enableImgPath = "";
    public bool isNativeBtn = true;
    Sprite? ownSprite;

    public void Refresh()
    {
        // A sprite that is no resource of its own (painted in code) is put back as it was.
        Sprite? sprite = lastEnable ? LoadSprite(enableImgPath) ?? ownSprite : LoadSprite(disableImgPath);
        if (isNativeBtn)
        {
            Image? image = target?.Image;
            if (image != null)
            {
                image.Sprite = sprite;
            }
        }
        else if (multiBtnTarget?.background is { } background)
        {
            background.Sprite = sprite;
        }
    }

    protected override void Awake()
    {
        multiBtnTarget = GameObject.GetComponent<MultiClickButton>();
        target = multiBtnTarget == null ? GameObject.GetComponent<Button>() : null;
        isNativeBtn = target != null;
        lastEnable = State();
        Image? current = isNativeBtn ? target!.Image : multiBtnTarget?.background;
        ownSprite = current?.Sprite;
        enableImgPath = ownSprite?.Name ?? "";
        Refresh();
    }

    protected override void Update()
    {
        bool state = State();
        if (state != lastEnable)
        {
            lastEnable = state;
            Refresh();
        }
    }

    bool State() => isNativeBtn ? target!.Interactable : multiBtnTarget != null && multiBtnTarget.GameObject.ActiveSelf;

    static Sprite? LoadSprite(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        return Mgr.assetMgr?.LoadFromResource<Sprite>(eAssetType.Texture, name)
            ?? Resources.Load<Sprite>(PathUtils.GetResourceResourcePath(eAssetType.Texture, name));
    }
}
