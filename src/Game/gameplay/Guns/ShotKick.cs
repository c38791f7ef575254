using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Gameplay.Guns;

/// <summary>
/// What a shot looks like at the gun: a muzzle flash for a few frames at a fresh roll and size, and
/// a kick back and up easing home. One node is reused, so a shot makes no objects.
/// </summary>
public sealed class ShotKick : OneShotEffect
{
    public const float FlashSeconds = 0.06f;
    public const float KickSeconds = 0.12f;
    public const float KickBack = 0.09f;
    public const float KickPitch = 5f;

    public GameObject? flash;
    public Transform? model;
    Vector3 modelRest;
    Quaternion modelRestTurn;
    bool rested;

    protected override float Seconds => KickSeconds;

    public void Play()
    {
        if (Alive(model) && !rested)
        {
            modelRest = model!.LocalPosition;
            modelRestTurn = model.LocalRotation;
            rested = true;
        }
        if (Alive(flash))
        {
            flash!.Transform.LocalRotation = MathX.FromEuler(0f, 0f, Rng.Range(0f, 90f));
            flash.Transform.LocalScale = new Vector3(Rng.Range(0.85f, 1.2f));
            flash.SetActive(true);
        }
        Restart();
    }

    protected override void Apply(float age)
    {
        if (age >= FlashSeconds && Alive(flash) && flash!.ActiveSelf)
        {
            flash.SetActive(false);
        }
        if (!rested || !Alive(model))
        {
            return;
        }
        float k = 1f - Math.Clamp(age / KickSeconds, 0f, 1f);
        k *= k;
        model!.LocalPosition = modelRest + Vector3.Transform(new Vector3(0f, 0f, -KickBack * k), modelRestTurn);
        model.LocalRotation = modelRestTurn * MathX.FromEuler(-KickPitch * k, 0f, 0f);
    }
}
