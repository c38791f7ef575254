using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

// Which gun shows and which camera looks.
public sealed partial class S2
{
    /// <summary>Activates the camera of the stored camera mode: the main camera in mode 0, the rig otherwise.</summary>
    public void RefreshCamera()
    {
        int mode = DataStatic.player.GetChooseCamera();
        if (Alive(curCamera))
        {
            curCamera!.SetActive(false);
        }
        curCamera = mode != 0 ? cameraRotate : cameraMain.GameObject;
        curCamera.SetActive(true);
    }

    void OnChangeCamera(object[] args)
    {
        DataStatic.player.SetChooseCamera(DataStatic.player.GetChooseCamera() == 0 ? 1 : 0);
        RefreshCamera();
    }

    void OnSelectGun(object[] args)
    {
        foreach (PlayGun g in guns)
        {
            g.GameObject.SetActive(false);
        }
        int selected = DataStatic.player.GetSelectGun();
        foreach (PlayGun g in guns)
        {
            if (g.GunIndex == selected)
            {
                gun = g;
                g.GameObject.SetActive(true);
                break;
            }
        }
    }
}
