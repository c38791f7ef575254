using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Gameplay.Guns;

/// <summary>
/// A bullet: plays its sound when made, lives a few seconds, and on its first accepted hit on a
/// target leaves an impact and hands over its damage. Anything tagged "Metal" stops it.
/// </summary>
public sealed class IdleBulletScript : Behaviour
{
    public const string TargetTag = "Metal";

    public float destroyAfter = 2f;
    bool isFinish;
    public float damage;
    public int PlayBulletSoundIndex;
    public GameObject[] metalImpactPrefabs = Array.Empty<GameObject>();

    public bool IsFinish => isFinish;

    protected override void Awake()
    {
        GameFeedback.PlayShot(PlayBulletSoundIndex);
        Destroy(GameObject, destroyAfter);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject struck = collision.GameObject;
        if (!struck.CompareTag(TargetTag))
        {
            return;
        }
        Enemy? enemy = struck.GetComponentInParent<Enemy>();
        if (enemy != null && !enemy.unbeatable && !isFinish)
        {
            isFinish = true;
            if (metalImpactPrefabs.Length > 0)
            {
                GameObject impact = metalImpactPrefabs[Rng.Range(0, metalImpactPrefabs.Length)];
                Instantiate(impact, Transform.Position, MathX.LookRotation(collision.GetContact(0).Normal, System.Numerics.Vector3.UnitY), enemy.Transform);
            }
            enemy.Detect(damage);
        }
        Destroy(GameObject);
    }
}
