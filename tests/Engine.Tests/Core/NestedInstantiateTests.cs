/*
 * Checks that copying a template redirects references to the copy's own objects, even when a
 * second copy is made in the middle of the first. BuildSpawner makes templates whose Spawner
 * points at its child, and Spawner.Awake starts the nested copy.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class NestedInstantiateTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Copies another template while it wakes, and keeps a list of numbers and one of objects.</summary>
    public sealed class Spawner : Behaviour
    {
        public GameObject? Template;
        public GameObject? Child;
        public List<int> Counts = new();
        public List<GameObject?> Parts = new();
        public GameObject? Made;

        protected override void Awake()
        {
            if (Template != null)
            {
                // Runs while the outer Instantiate is still in progress, so any link table shared
                // between the two copies would mix up their children.
                Made = Instantiate(Template);
            }
        }
    }

    /// <summary>
    /// Child and Parts point inside the hierarchy and must be redirected, while template lies
    /// outside it. The null in Parts checks that empty entries keep their place.
    /// </summary>
    static GameObject BuildSpawner(string name, GameObject? template) => Templates.Build(name, root =>
    {
        var child = new GameObject("Child", root.Transform);
        Spawner s = root.AddComponent<Spawner>();
        s.Template = template;
        s.Child = child;
        s.Counts = new List<int> { 4, 5 };
        s.Parts = new List<GameObject?> { child, null };
    });

    [Fact]
    public void ACopyMadeWhileAnotherCopyWakesLinksOnlyToItsOwnObjects()
    {
        // A null template ends the nesting: copies of Inner make nothing further.
        GameObject inner = BuildSpawner("Inner", null);
        GameObject outer = BuildSpawner("Outer", inner);

        Spawner first = EngineObject.Instantiate(outer).GetComponent<Spawner>()!;
        Spawner second = EngineObject.Instantiate(outer).GetComponent<Spawner>()!;

        foreach (Spawner copy in new[] { first, second })
        {
            Spawner made = copy.Made!.GetComponent<Spawner>()!;
            Assert.Same(copy.Transform.Find("Child")!.GameObject, copy.Child);
            Assert.Same(made.Transform.Find("Child")!.GameObject, made.Child);
            Assert.Equal(new GameObject?[] { copy.Child, null }, copy.Parts);
            Assert.Equal(new GameObject?[] { made.Child, null }, made.Parts);
            // The template is not part of the copied hierarchy, so the reference still leads to
            // the same object.
            Assert.Same(inner, copy.Template);
        }
        Assert.NotSame(first.Made, second.Made);
    }

    [Fact]
    public void ACopyOwnsItsListOfNumbers()
    {
        GameObject template = BuildSpawner("Spawner", null);

        Spawner copy = EngineObject.Instantiate(template).GetComponent<Spawner>()!;
        // Changing an element, not the field, reveals whether the copy and the template share one
        // list.
        copy.Counts[0] = 99;

        Assert.Equal(new[] { 4, 5 }, template.GetComponent<Spawner>()!.Counts);
        Assert.Equal(new[] { 99, 5 }, copy.Counts);
    }
}
