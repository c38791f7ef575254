/*
 * Checks the order in which a tree comes alive when its parent is activated: children already
 * count as active in the parent's Awake, but get their own notices only after the parent's
 * OnEnable. The tests build the tree under an inactive parent, activate it and read the log of the
 * child's Probe.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class ActivationOrderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class ChildSeeker : Behaviour
    {
        public Probe? FoundInAwake;
        public bool ChildActiveInAwake;

        protected override void Awake()
        {
            FoundInAwake = GetComponentInChildren<Probe>();
            ChildActiveInAwake = Transform.GetChild(0).GameObject.ActiveInHierarchy;
        }
    }

    sealed class ChildHider : Behaviour
    {
        /// <summary>
        /// Runs in the middle of the parent's activation, before the child's turn.
        /// </summary>
        protected override void OnEnable() => Transform.GetChild(0).GameObject.SetActive(false);
    }

    [Fact]
    public void AParentsAwakeSeesItsChildrenAlreadyActive()
    {
        var parent = new GameObject("parent");
        // Deactivated before components are added, so their Awake waits for SetActive(true) below.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        Probe probe = child.AddComponent<Probe>();
        ChildSeeker seeker = parent.AddComponent<ChildSeeker>();

        parent.SetActive(true);

        Assert.True(seeker.ChildActiveInAwake);
        Assert.Same(probe, seeker.FoundInAwake);
        Assert.Equal(new[] { "Awake@0", "OnEnable@0" }, probe.Calls);
    }

    [Fact]
    public void AChildHiddenByItsParentsEnableNoticeGetsNoNotices()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        Probe probe = child.AddComponent<Probe>();
        parent.AddComponent<ChildHider>();

        parent.SetActive(true);

        Assert.False(child.ActiveInHierarchy);
        // An empty log means that even Awake is held back, not just OnEnable.
        Assert.Empty(probe.Calls);
    }
}
