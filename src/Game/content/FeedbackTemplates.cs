using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Content;

/// <summary>The main screen's damage number and flying coin, registered by path as UI templates.</summary>
public static class FeedbackTemplates
{
    public static readonly Color DamageColor = Palette.Hex(0xFFF3C4);

    public static void Register()
    {
        ResourceStore.Register(ContentPaths.DamagePrefab, () => Templates.Build(DamageNumber));
        ResourceStore.Register(ContentPaths.CoinPrefab, () => Templates.Build(Coin));
    }

    static GameObject DamageNumber()
    {
        RectTransform rt = RectTransform.Create("DamagePrefab");
        rt.SizeDelta = new Vector2(260f, 70f);
        Text text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 46;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Color = DamageColor;
        text.RaycastTarget = false;
        DamageShowCom com = rt.GameObject.AddComponent<DamageShowCom>();
        com.damageTxt = text;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    static GameObject Coin()
    {
        RectTransform rt = RectTransform.Create("CoinPrefab");
        rt.SizeDelta = new Vector2(48f, 48f);
        Image outer = rt.GameObject.AddComponent<Image>();
        outer.Sprite = BuiltInSprites.Circle;
        outer.Color = Palette.Hex(0xE89B12);
        outer.RaycastTarget = false;
        RectTransform inner = RectTransform.Create("Face", rt);
        inner.SizeDelta = new Vector2(36f, 36f);
        Image face = inner.GameObject.AddComponent<Image>();
        face.Sprite = BuiltInSprites.Circle;
        face.Color = Palette.Gold;
        face.RaycastTarget = false;
        RectTransform shine = RectTransform.Create("Shine", rt);
        shine.SizeDelta = new Vector2(12f, 20f);
        shine.AnchoredPosition = new Vector2(-7f, 5f);
        Image spot = shine.GameObject.AddComponent<Image>();
        spot.Sprite = BuiltInSprites.Circle;
        spot.Color = Palette.Hex(0xFFF4C8);
        spot.RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
