using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

// The gun shop: a scene loaded on top of this one, with the light and the camera off while it is open.
public sealed partial class S2
{
    // True while the shop's scene loads or unloads: a second tap meanwhile must not load it twice.
    bool shopSwitching;

    // An open asked for while the shop was unloading: it opens again once the unload is done.
    bool openAfterUnload;

    /// <summary>True while an open asked for during the shop's unload waits for the unload to end.</summary>
    public bool IsShopOpenQueued => openAfterUnload;

    void OnOpenChooseGun(object[] args)
    {
        if (shopSwitching && isOpenChooseGun)
        {
            openAfterUnload = true;
            return;
        }
        if (!shopSwitching && !isOpenChooseGun)
        {
            StartCoroutine(CRLoadSelectCarScene());
        }
    }

    void OnCloseChooseGun(object[] args)
    {
        if (!shopSwitching)
        {
            StartCoroutine(CRUnloadSelectCarScene());
        }
    }

    IEnumerator CRLoadSelectCarScene()
    {
        shopSwitching = true;
        SceneOperation op = EngineLoop.Current.Scenes.LoadAsync(SceneNames.ChooseGun, LoadSceneMode.Additive);
        yield return op;
        shopSwitching = false;
        if (op.Error != null)
        {
            // Without its scene the shop cannot show; the game stays as it is.
            yield break;
        }
        RangeScreens.Current?.ShopOpened();
        isOpenChooseGun = true;
        SetViewActive(false);
    }

    IEnumerator CRUnloadSelectCarScene()
    {
        shopSwitching = true;
        SceneOperation op = EngineLoop.Current.Scenes.UnloadAsync(SceneNames.ChooseGun);
        yield return op;
        shopSwitching = false;
        RangeScreens.Current?.ShopClosed();
        isOpenChooseGun = false;
        SetViewActive(true);
        if (openAfterUnload)
        {
            openAfterUnload = false;
            StartCoroutine(CRLoadSelectCarScene());
        }
    }

    void SetViewActive(bool on)
    {
        if (Alive(directionalLight))
        {
            directionalLight!.GameObject.SetActive(on);
        }
        if (Alive(curCamera))
        {
            curCamera!.SetActive(on);
        }
    }
}
