namespace TORVENFramework;

/// <summary>Where an installation came from, as an install referrer reports it.</summary>
public enum eInstallRef
{
    None = -1,
    GP = 0,
    AD = 1,
}
