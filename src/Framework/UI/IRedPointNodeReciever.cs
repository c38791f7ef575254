namespace TORVENFramework;

/// <summary>Shows or hides the notification dot of one node of the tree.</summary>
public interface IRedPointNodeReciever
{
    void SetRed(bool isRed);
}
