namespace TORVENFramework;

/// <summary>Effects by name; the game plays its effects itself and calls none of these.</summary>
public interface IEffectManager : IMgr
{
}
