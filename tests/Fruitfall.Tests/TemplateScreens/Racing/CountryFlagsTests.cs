/*
 * Tests how the flags component finds a flag by country code, picks one at random, rejects a bad
 * set and fits a flag to an image. The sprites' names serve as the country codes. Flags returns a
 * component woken in a host's scene with its lookup ready, while Unwoken returns one outside any
 * scene, so that a test can call InitialResources itself and catch its exception.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Racing;

namespace Fruitfall.Tests.TemplateScreens.Racing;

public sealed class CountryFlagsTests
{
    [Fact]
    public void UnknownEmptyAndMissingCodesShowTheFlagOfTheUnitedStates()
    {
        using var host = new HeadlessHost(1);
        var flags = Flags(host, CountryFlagArt.DrawAll());
        var us = flags.GetFlag("us");
        Assert.Equal("us", us!.Name);
        // An empty, null or unlisted code must hand out the default sprite object itself, hence
        // Same and not Equal.
        Assert.Same(us, flags.GetFlag(""));
        Assert.Same(us, flags.GetFlag(null));
        Assert.Same(us, flags.GetFlag("zz"));
        Assert.Equal("jp", flags.GetFlag("jp")!.Name);
        Assert.Equal(CountryFlagArt.Codes, flags.listCountryCode);
        // Every preferred country is drawn.
        Assert.All(CountryFlags.ListPreferCountry, code => Assert.Contains(code, flags.listCountryCode));
    }

    [Fact]
    public void TheUniformPickReachesTheFirstAndTheLastOfTwoHundredFlags()
    {
        using var host = new HeadlessHost(5);
        // The names run us, c1, c2 and so on to c199; us has to be among them because a set
        // without it fails to build.
        var codes = Enumerable.Range(0, 200).Select(i => i == 0 ? "us" : "c" + i).ToList();
        var flags = Flags(host, codes.Select(c => new Sprite(Texture.Solid(Color.White), name: c)).ToList());
        var drawn = new HashSet<string>();
        // With an even pick, the chance that 5000 draws miss a given flag is (199/200)^5000,
        // roughly 1 in 10^11, so a count below 200 points to an index that the pick cannot reach.
        for (var i = 0; i < 5000; i++) drawn.Add(flags.RandomCountryCode());
        Assert.Equal(200, drawn.Count);
    }

    [Fact]
    public void ThePreferredPickHandsBackAPreferredCodeWithoutAFlagAsDrawnWithTheDefaultFlag()
    {
        using var host = new HeadlessHost(2);
        // Only the United States and Chile: most preferred codes have no flag here.
        var flags = Flags(host, [new Sprite(Texture.Solid(Color.Blue), name: "us"), new Sprite(Texture.Solid(Color.Red), name: "cl")]);
        var preferred = 0;
        for (var i = 0; i < 2000; i++)
        {
            var sprite = flags.GetRandomFlag(out var code);
            if (CountryFlags.ListPreferCountry.Contains(code)) preferred++;
            // The us sprite is the default flag as well, so every code but cl must come with
            // spFlagDefault, even a preferred code that has no sprite here.
            Assert.Same(code == "cl" ? flags.GetFlag("cl") : flags.spFlagDefault, sprite);
        }
        // 85 in 100 from the preferred list, plus "us" among the other 15 half of the time.
        Assert.InRange(preferred / 2000f, 0.87f, 0.97f);
    }

    [Fact]
    public void ABadSetOfFlagsFailsItsBuildWithTheNameThatIsWrong()
    {
        using var host = new HeadlessHost(1);
        var twice = Assert.Throws<InvalidOperationException>(() => Unwoken([new Sprite(Texture.Solid(Color.Blue), name: "us"), new Sprite(Texture.Solid(Color.Red), name: "us")]).InitialResources());
        Assert.Contains("named us", twice.Message, StringComparison.Ordinal);
        // One properly named sprite is not enough: the set must include us, which failed lookups
        // fall back on.
        var noDefault = Assert.Throws<InvalidOperationException>(() => Unwoken([new Sprite(Texture.Solid(Color.Red), name: "fr")]).InitialResources());
        Assert.Contains("no flag named us", noDefault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFlagOnAnImageKeepsItsWidthAndTakesThreeQuartersOfItAsHeight()
    {
        using var host = new HeadlessHost(1);
        // The node starts at 120 by 40; the width stays, and the height becomes 120 * 0.75 = 90
        // instead of 40.
        var node = UINode.Create("Flag").Place(new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(120, 40));
        var image = node.GameObject.AddComponent<Image>();
        var sprite = new Sprite(Texture.Solid(Color.Red), name: "fr");
        CountryFlags.ApplyFlagToImage(image, sprite);
        Assert.Same(sprite, image.Sprite);
        Assert.Equal((120f, 90f), (node.Rect.Width, node.Rect.Height));
    }

    private static CountryFlags Unwoken(List<Sprite> sprites)
    {
        var flags = new GameObject("CountryFlags").AddComponent<CountryFlags>();
        flags.listFlagSpite = sprites;
        return flags;
    }

    // A flags component woken in a scene, as a copy of the template is.
    private static CountryFlags Flags(HeadlessHost host, List<Sprite> sprites)
    {
        // The sprites go on the template before it is copied, because the copy builds its lookup
        // when it wakes in the scene and needs the list by then.
        var template = new GameObject("CountryFlags");
        template.AddComponent<CountryFlags>().listFlagSpite = sprites;
        var copy = GameObject.Instantiate(template);
        host.Scenes.PersistentScene.Add(copy);
        return copy.GetComponent<CountryFlags>()!;
    }
}
