namespace IdleRange.Game.Model;

/// <summary>The firing sound a gun's bullet plays.</summary>
public enum ShotSound
{
    Shot,
    Grenade,
    Rocket,
}
