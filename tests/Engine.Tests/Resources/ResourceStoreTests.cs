/*
 * Checks where a resource comes from when it is loaded by path. The constructor writes two text
 * files into a temporary assets folder and starts a host on it; tests then add builders or
 * templates and load through Resources. A registered builder wins over a file, repeated loads
 * return the same object, and a missing or failing resource gives null instead of an exception.
 */
using IdleRange.Engine.Tests.Core;

namespace IdleRange.Engine.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    readonly TempFolder assets = new();
    readonly HeadlessHost host;

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(assets.File("Localization"));
        // Begins with a byte order mark, which has to be gone from the loaded text.
        File.WriteAllText(assets.File("Localization/English.txt"), "\uFEFFhello=Hello");
        // This file shares its path with the builder registered in the first test, so that there
        // is something for the builder to win against.
        File.WriteAllText(assets.File("Localization/Chinese.txt"), "from the file");
        host = new HeadlessHost(new EngineOptions { AssetsPath = assets.Path });
    }

    public void Dispose()
    {
        // The host goes before the folder that it reads from.
        host.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void ARegisteredBuilderComesBeforeAFileOfTheSamePath()
    {
        ResourceStore.Register("Localization/Chinese", () => new TextAsset("Chinese", "from the builder"));

        Assert.Equal("from the builder", Resources.Load<TextAsset>("Localization/Chinese")!.Text);
    }

    [Fact]
    public void FilesUnderTheAssetsFolderLoadByKindFolderAndName()
    {
        TextAsset english = Resources.Load<TextAsset>("Localization/English")!;

        Assert.Equal("hello=Hello", english.Text);
        Assert.Equal("English", english.Name);
        // The extension is optional, and so is the type: these spellings lead to one cached
        // object.
        Assert.Same(english, Resources.Load<TextAsset>("Localization/English.txt"));
        Assert.Same(english, Resources.Load("Localization/English"));
    }

    [Theory]
    [InlineData("Localization/French")]
    [InlineData("Nothing/At/All")]
    [InlineData("")]
    public void AnAbsentResourceIsNull(string path)
    {
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(Resources.Load(path));
    }

    [Fact]
    public void AFailingBuilderGivesNullAndIsLogged()
    {
        ResourceStore.Register("ResourceStoreTests/Broken", () => throw new InvalidOperationException("no parts"));
        var errors = new List<string>();
        Action<LogLevel, string> listen = (level, text) => errors.Add(text);
        // The listener collects text of any level and is removed in the finally block, so it does
        // not stay behind when the assertion fails.
        IDisposable listening = Log.Listen(listen);
        try
        {
            Assert.Null(Resources.Load<TextAsset>("ResourceStoreTests/Broken"));
        }
        finally
        {
            listening.Dispose();
        }
        Assert.Contains(errors, e => e.Contains("ResourceStoreTests/Broken"));
    }

    [Fact]
    public void ARegisteredTemplateIsBuiltOncePerLoopAndServesItsComponents()
    {
        int builds = 0;
        ResourceStore.RegisterTemplate("Prefab/ResourceStoreTests/Gun", g =>
        {
            // Counts the builds. Loading the object and then its component must leave this at 1,
            // because both come from the same template.
            builds++;
            g.AddComponent<Links>();
        });

        GameObject template = Resources.Load<GameObject>("Prefab/ResourceStoreTests/Gun")!;
        Links links = Resources.Load<Links>("Prefab/ResourceStoreTests/Gun")!;

        Assert.True(template.IsTemplate);
        // The name is the last part of the path.
        Assert.Equal("Gun", template.Name);
        Assert.Same(template, links.GameObject);
        Assert.Equal(1, builds);
        // The path exists but holds another kind of resource, which also counts as absent.
        Assert.Null(Resources.Load<TextAsset>("Prefab/ResourceStoreTests/Gun"));
    }
}
