/*
 * Checks that the path of a nested object joins the names from its root with slashes, and that a
 * root's path is its bare name.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class ExtensionMethodTests
{
    [Fact]
    public void PathJoinsTheNamesFromTheRoot()
    {
        var a = new GameObject("A");
        var b = new GameObject("B", a.Transform);
        var c = new GameObject("C", b.Transform);

        Assert.Equal("A/B/C", c.Path());
        Assert.Equal("A", a.Transform.GetPath());
    }
}
