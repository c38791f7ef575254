namespace IdleRange.Game.Model;

/// <summary>Runs callbacks every frame; the per-frame hub of the framework fills this role.</summary>
public interface IUpdateHub
{
    void AddUpdate(Action cb);

    void RemoveUpdate(Action cb);
}
