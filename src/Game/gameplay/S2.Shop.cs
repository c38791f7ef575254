using System.Collections;
using IdleRange.Engine;

namespace IdleRange.Game.Gameplay;

// The gun shop: a scene loaded on top of this one, with the light and the camera off while it is open.
public sealed partial class S2
{
    void OnOpenChooseGun(object[] args) => StartCoroutine(CRLoadSelectCarScene());

    void OnCloseChooseGun(object[] args) => StartCoroutine(CRUnloadSelectCarScene());

    IEnumerator CRLoadSelectCarScene()
    {
        SceneOperation op = EngineLoop.Current.Scenes.LoadAsync(ChooseGunScene, LoadSceneMode.Additive);
        yield return op;
        if (op.Error != null)
        {
            // Without its scene the shop cannot show; the game stays as it is.
            yield break;
        }
        // The gun shop's and screens' issues add: Add<ChooseGunPanel>(true), then Hide<GamePanel>(false).
        isOpenChooseGun = true;
        SetViewActive(false);
    }

    IEnumerator CRUnloadSelectCarScene()
    {
        SceneOperation op = EngineLoop.Current.Scenes.UnloadAsync(ChooseGunScene);
        yield return op;
        // The gun shop's and screens' issues add: Close<ChooseGunPanel>(true, false), then Hide<GamePanel>(true).
        isOpenChooseGun = false;
        SetViewActive(true);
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
