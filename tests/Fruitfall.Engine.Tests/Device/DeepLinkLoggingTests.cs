using Fruitfall.Engine.Device;

namespace Fruitfall.Engine.Tests.Device;

public sealed class DeepLinkLoggingTests
{
    [Theory]
    [InlineData("fruitfall://shop?token=abc&user=ann", "fruitfall://shop")]
    [InlineData("https://fruitfall.example/invite/42#code=7", "https://fruitfall.example/invite/42")]
    [InlineData("fruitfall://home", "fruitfall://home")]
    [InlineData("not a link ?secret", "not a link ")]
    [InlineData(null, "")]
    public void ALinkIsLoggedWithoutItsQueryOrFragment(string? url, string logged) => Assert.Equal(logged, DeepLinks.WithoutQuery(url));
}
