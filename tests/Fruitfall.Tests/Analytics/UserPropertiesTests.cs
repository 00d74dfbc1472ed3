/*
 * Checks the analytics property store: which writes count as a change, under which key a value is
 * kept, and what a read of the wrong type gives.
 */
using Fruitfall.Analytics;

namespace Fruitfall.Tests.Analytics;

public sealed class UserPropertiesTests
{
    [Fact]
    public void OnlyANewValueIsAChangeAndItIsKeptAndReportedUnderItsSnakeCaseKey()
    {
        var errors = new List<string>();
        var properties = new UserProperties(errors.Add);
        var reported = new List<string?>();
        properties.PropertyChanged += (_, e) => reported.Add(e.PropertyName);

        Assert.True(properties.Set(5, "level_max"));
        Assert.False(properties.Set(5, "level_max"));
        Assert.True(properties.Set(6, "level_max"));
        // Null is no change even though the key holds 6: it returns false and raises no event.
        Assert.False(properties.Set<string?>(null, "level_max"));
        properties["LevelMax"] = 7;
        properties.DeviceModel = "Desktop X64";

        Assert.Equal(7, properties.store["level_max"]);
        // One entry for level_max despite its three changes, whereas the event below fires once
        // per change and carries the name as the caller gave it.
        Assert.Equal(["level_max", "device_model"], properties.ChangedProps.Keys);
        Assert.Equal(["level_max", "level_max", "LevelMax", "DeviceModel"], reported);
        Assert.Equal("Desktop X64", properties.DeviceModel);

        // A read of another type than the one stored is an error line and the type's default.
        Assert.Equal(0, properties.Get<int>("DeviceModel"));
        Assert.Equal(["attempted to get device_model by wrong type System.Int32"], errors);
        Assert.Null(properties.UserId);
    }
}
