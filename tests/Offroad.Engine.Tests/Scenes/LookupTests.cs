/*
 * Checks which lookups see inactive objects. Build makes a small tree in which some objects are
 * switched off themselves and one is off only through its parent, and the tests query it by name,
 * path, tag and component type.
 */
namespace Offroad.Engine.Tests.Scenes;

public sealed class LookupTests
{
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Marker sits on star1, star2 and "under off". star2 is deactivated itself, while "under off"
    /// is inactive only because its parent is.
    /// </summary>
    private static TestHost Build() => new(("s", host =>
    {
        var block = host.CreateObject("Block");
        var stars = host.CreateObject("Stars", block.Transform);
        host.CreateObject("star1", stars.Transform).WithTag("Star").AddComponent<Marker>();
        var hidden = host.CreateObject("star2", stars.Transform).WithTag("Star");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var off = host.CreateObject("Off");
        host.CreateObject("under off", off.Transform).WithTag("Finish").AddComponent<Marker>();
        off.SetActive(false);
    }
    ));

    [Theory]
    [InlineData("star1", true)]
    [InlineData("Block/Stars/star1", true)]
    [InlineData("star2", false)]
    [InlineData("Block/Stars/star2", false)]
    [InlineData("under off", false)]
    [InlineData("Off", false)]
    [InlineData("Block/Nope", false)]
    public void FindSeesActiveObjectsOnly(string nameOrPath, bool found)
    {
        using var t = Build();
        Assert.Equal(found, t.Host.Find(nameOrPath) is not null);
    }

    [Fact]
    public void TagAndTypeLookupsSkipInactiveObjectsUnlessAsked()
    {
        using var t = Build();
        var scenes = t.Host.Scenes;
        Assert.Equal("star1", scenes.FindWithTag("Star")!.Name);
        // star2 carries the same tag, so a single result proves it was skipped.
        Assert.Single(scenes.FindGameObjectsWithTag("Star"));
        Assert.Null(scenes.FindWithTag("Finish"));
        Assert.Single(scenes.FindObjectsOfType<Marker>());
        // Counts star1, star2 and "under off".
        Assert.Equal(3, scenes.FindObjectsOfType<Marker>(includeInactive: true).Length);

        var block = t.Host.Find("Block")!;
        Assert.Single(block.GetComponentsInChildren<Marker>());
        // Only the two stars lie below Block; "under off" belongs to another root.
        Assert.Equal(2, block.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        // A child found by path from its parent, even while inactive: that is how scene code reaches hidden panels.
        Assert.NotNull(block.Transform.Find("Stars/star2"));
        // Whichever Transform the search returns, star1's own or a parent's, its Root is Block.
        Assert.Same(block, t.Host.Find("star1")!.GetComponentInParent<Transform>()!.Root.GameObject);
    }
}
