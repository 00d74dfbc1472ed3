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
    [InlineData("app://user:secret@host/p", "app://host/p")]
    [InlineData("https://ann@fruitfall.example", "https://fruitfall.example")]
    [InlineData("app://host/a@b", "app://host/a@b")]
    [InlineData("app://shop\n[error] forged", "app://shop\\n[error] forged")]
    [InlineData("app://shop\r\u001b[2J\u0085", "app://shop\\r\\u001B[2J\\u0085")]
    public void ALinkIsLoggedWithoutItsQueryFragmentOrUserAndWithItsControlCharactersEscaped(string? url, string logged) => Assert.Equal(logged, DeepLinks.ForLog(url));
}
