using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

// Arrow steps, the snap to the centre, the centred gun's turn and what the panel is told.
public sealed partial class CharacterScroller
{
    /// <summary>The row's speed during an arrow step, world units per second.</summary>
    public const float StepSpeed = 20f;

    Routine? snapRoutine;

    /// <summary>Steps the row one gun to the left, bringing the gun on the right to the centre.</summary>
    public void MoveNext() => StartStep(-1f);

    /// <summary>Steps the row one gun to the right, bringing the gun on the left to the centre.</summary>
    public void MoveBefore() => StartStep(1f);

    void StartStep(float direction)
    {
        if (!CanMoveByBtn || listCharacter.Count == 0)
        {
            return;
        }
        CanMoveByBtn = false;
        if (isCurrentCharacterRotating)
        {
            // As in a drag: the gun leaving the centre goes back to rest instead of staying askew.
            StopRotateWithReset();
        }
        StartCoroutine(Step(direction));
    }

    IEnumerator Step(float direction)
    {
        float travelled = 0f;
        while (travelled < characterSpace)
        {
            yield return WaitForEndOfFrame.Instance;
            // Never past one gun's space: a stalled frame (up to a third of a second) would otherwise land two guns on.
            float distance = MathF.Min(StepSpeed * Time.DeltaTime, characterSpace - travelled);
            MoveAll(direction * distance);
            travelled += distance;
        }
        ChangeCharacter();
        CanMoveByBtn = true;
    }

    /// <summary>Centres the gun nearest the centre (the earlier on a tie) and tells the panel if it changed.</summary>
    public void ChangeCharacter()
    {
        if (listCharacter.Count == 0)
        {
            return;
        }
        lastCurrentCharacter = currentCharacter;
        Character nearest = listCharacter[0];
        float best = float.MaxValue;
        foreach (Character gun in listCharacter)
        {
            float a = MathF.Abs(gun.Transform.Position.X - centerPoint.X);
            if (a < best)
            {
                best = a;
                nearest = gun;
            }
        }
        ChangeTo(nearest);
    }

    /// <summary>
    /// The end of a drag: the nearest gun, but no more than <paramref name="maxSteps"/> guns
    /// from the one centred when the finger went down (<paramref name="fromIndex"/>).
    /// </summary>
    public void ChangeCharacter(int maxSteps, int fromIndex)
    {
        if (listCharacter.Count == 0)
        {
            return;
        }
        if (fromIndex < 0 || fromIndex >= listCharacter.Count)
        {
            ChangeCharacter();
            return;
        }
        lastCurrentCharacter = currentCharacter;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < listCharacter.Count; i++)
        {
            float a = MathF.Abs(listCharacter[i].Transform.Position.X - centerPoint.X);
            if (a < best)
            {
                best = a;
                nearest = i;
            }
        }
        ChangeTo(listCharacter[Math.Clamp(nearest, fromIndex - maxSteps, fromIndex + maxSteps)]);
    }

    void ChangeTo(Character nearest)
    {
        currentCharacter = nearest;
        StopCoroutine(snapRoutine);
        snapRoutine = StartCoroutine(Snap(centerPoint.X - nearest.Transform.Position.X));
        if (currentCharacter != lastCurrentCharacter)
        {
            Log.Info($"Showroom: gun {currentCharacter.GunIndex} centred");
            TellPanel(currentCharacter);
            RefreashScrollBtn();
        }
    }

    IEnumerator Snap(float d)
    {
        float total = Math.Abs(d);
        float speed = total / snapTime;
        float done = 0f;
        while (total - done > 1e-5f)
        {
            float step = Math.Min(speed * Time.DeltaTime, total - done);
            MoveAll(MathF.Sign(d) * step);
            done += step;
            if (total - done > 1e-5f)
            {
                yield return null;
            }
        }
        snapRoutine = null;
        if (currentCharacter == lastCurrentCharacter && isCurrentCharacterRotating)
        {
            yield break;
        }
        StartRotate();
    }

    /// <summary>Names the centred gun on the panel and hides the outer arrow at either end of the row.</summary>
    public void RefreashScrollBtn()
    {
        if (currentCharacter == null || Panel() is not { } panel)
        {
            return;
        }
        int index = currentCharacter.GunIndex;
        panel.SetGunInfo(index);
        if (index == 0)
        {
            panel.SetScrollerBtn(false, true);
        }
        else
        {
            panel.SetScrollerBtn(true, index != GunTable.Last.GunIndex);
        }
    }

    // An owned gun shows no price: it has been paid for.
    static void TellPanel(Character gun)
    {
        if (Panel() is not { } panel)
        {
            return;
        }
        panel.Show(!gun.isFree, gun.isFree ? 0 : gun.price);
        if (gun.IsUnlocked)
        {
            panel.Show(false, 0);
            if (gun.IsChoose)
            {
                panel.ShowCur();
            }
            else
            {
                panel.ShowChoose(gun);
            }
        }
        else
        {
            panel.ShowLimit(gun);
        }
    }

    void StartRotate()
    {
        StopCoroutine(rotateRoutine);
        rotateRoutine = null;
        isCurrentCharacterRotating = false;
        if (currentCharacter != null)
        {
            rotateRoutine = StartCoroutine(Rotate(currentCharacter));
        }
    }

    void StopRotateWithReset()
    {
        StopCoroutine(rotateRoutine);
        rotateRoutine = null;
        isCurrentCharacterRotating = false;
        currentCharacter?.TurnBackToRest(originalRotation, resetRotateSpeed);
    }

    IEnumerator Rotate(Character gun)
    {
        isCurrentCharacterRotating = true;
        // A gun still turning back to rest finishes that first, then starts its turn.
        while (gun.IsResetting)
        {
            yield return null;
        }
        while (true)
        {
            gun.Transform.Rotate(new Vector3(0, rotateSpeed * Time.DeltaTime, 0));
            yield return null;
        }
    }
}
