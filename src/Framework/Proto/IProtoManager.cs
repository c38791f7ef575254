namespace TORVENFramework;

/// <summary>Holds the game's static data tables.</summary>
public interface IProtoManager : IMgr
{
    DataSources? GetData();

    float GetProgress();
}
