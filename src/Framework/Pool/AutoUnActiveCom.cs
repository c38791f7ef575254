namespace TORVENFramework;

/// <summary>Hides its object once the game clock has advanced by <see cref="destroySec"/>; the object is not destroyed.</summary>
public sealed class AutoUnActiveCom : Behaviour
{
    public float destroySec;
    public float startSec;

    protected override void Start() => startSec = TimeScaleStatic.inst.GetGameTime();

    protected override void FixedUpdate()
    {
        if (TimeScaleStatic.inst.GetGameTime() - startSec >= destroySec)
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (!GameObject.IsDestroying && GameObject.IsAlive)
        {
            GameObject.SetActive(false);
        }
    }
}
