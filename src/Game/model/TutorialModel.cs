/*
 * Puts getters and setters over one TutorialInfo record. Getters read its fields directly, while
 * the public setters go through the private Set, which changes the field and then saves the whole
 * record. GetTutorial or Init has to supply the record first, because info starts as null and both
 * getters and setters dereference it.
 */
namespace IdleRange.Game.Model;

/// <summary>The finished-tutorial flags over the saved <see cref="TutorialInfo"/>; every setter saves.</summary>
public sealed class TutorialModel
{
    public TutorialInfo info = null!;

    public static TutorialModel GetTutorial(TutorialInfo t)
    {
        var model = new TutorialModel();
        model.Init(t);
        return model;
    }

    public void Init(TutorialInfo t) => info = t;

    public void Save() => DataStatic.saveMgr.Save(info);

    public bool HasFinishStartTutorial() => info.hasFinishStartTutorial;

    public bool HasFinishTwoTutorial() => info.hasFinishTwoTutorial;

    public bool HasFinishThreeTutorial() => info.hasFinishThreeTutorial;

    public bool HasDaoJuTutorial() => info.hasFinishDaoJuTutorial;

    public bool HasDaoJuTwoTutorial() => info.hasFinishDaoJuTwoTutorial;

    public bool HasHardStartTutorial() => info.hasFinishHardStartTutorial;

    public void SetFinishStartTutorial(bool flag) => Set(ref info.hasFinishStartTutorial, flag);

    public void SetFinishTwoTutorial(bool flag) => Set(ref info.hasFinishTwoTutorial, flag);

    public void SetFinishThreeTutorial(bool flag) => Set(ref info.hasFinishThreeTutorial, flag);

    public void SetDaoJuTutorial(bool flag) => Set(ref info.hasFinishDaoJuTutorial, flag);

    public void SetDaoJuTwoTutorial(bool flag) => Set(ref info.hasFinishDaoJuTwoTutorial, flag);

    public void SetHardStartTutorial(bool flag) => Set(ref info.hasFinishHardStartTutorial, flag);

    /// <summary>
    /// Takes the field by reference so that the assignment lands in the record itself; with a plain
    /// bool parameter only a local copy would change and Save would write the old value.
    /// </summary>
    void Set(ref bool field, bool flag)
    {
        field = flag;
        Save();
    }
}
