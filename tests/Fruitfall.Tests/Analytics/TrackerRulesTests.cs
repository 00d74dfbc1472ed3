/*
 * Checks what each tracker does with an event or user property on its way to Firebase, ByteBrew
 * and Adjust: which are refused, renamed or converted. Most tests track through a bed's pipeline
 * and then read the calls its sinks recorded for each back end. The name and value rules are also
 * called directly, and one test puts RecordingFirebase in place of the Firebase SDK to see which
 * overload was chosen. Booting the game tracks events too, so tests that count or list calls clear
 * the records first.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Analytics.Trackers;
using Fruitfall.Analytics.Adjust;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Tests.Analytics;

public sealed class TrackerRulesTests
{
    /// <summary>
    /// Each name gets one reason. Null has its own, while an empty name counts as not starting with
    /// a letter, just as a digit or underscore does. The last two names differ by one letter and
    /// lie on either side of the length limit.
    /// </summary>
    [Theory]
    [InlineData("level_start", "Valid")]
    [InlineData(null, "Name is null")]
    [InlineData("", "Name does not start with letter")]
    [InlineData("9lives", "Name does not start with letter")]
    [InlineData("_private", "Name does not start with letter")]
    [InlineData("ad-click", "Name contains special characters")]
    [InlineData("My Event", "Name contains special characters")]
    [InlineData("ga_session", "Name is reserved from google")]
    [InlineData("firebase_", "Name is reserved from google")]
    [InlineData("google_ads", "Name is reserved from google")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "Valid")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "Name is too long")]
    public void FirebaseNamesFollowItsRules(string? name, string reason) => Assert.Equal(reason, FirebaseExtension.IsNameValid(name));

    [Theory]
    [InlineData(100, "Valid")]
    [InlineData(101, "Parameter too long")]
    public void FirebaseValuesAreAtMostAHundredCharacters(int length, string reason) =>
        Assert.Equal(reason, FirebaseExtension.IsParameterValueValid(new string('x', length)));

    [Fact]
    public void ARefusedFirebaseEventStillReachesByteBrewAndAdjust()
    {
        using var bed = new AnalyticsBed();
        var tooLong = new string('e', 41);
        // The first event has a name that is too long, the second a value that is too long, the
        // third a bad event name and the last only a bad parameter name. One bad part is enough
        // for Firebase to refuse the whole event, not just the parameter.
        bed.Analytics.Track(new CustomEvent(tooLong, []));
        bed.Analytics.Track(new CustomEvent("long_value", "text", new string('v', 101)));
        bed.Analytics.Track(new CustomEvent("My Event", "Some Key", 1));
        bed.Analytics.Track(new CustomEvent("bad_key", "Some Key", 1));

        var (firebase, byteBrew, adjust) = bed.Sent();
        Assert.DoesNotContain(tooLong, firebase);
        Assert.DoesNotContain("long_value", firebase);
        Assert.DoesNotContain("My Event", firebase);
        Assert.DoesNotContain("bad_key", firebase);
        Assert.Contains("bad_key", adjust);
        Assert.Contains(tooLong, byteBrew);
        Assert.Contains(tooLong, adjust);
        Assert.Contains("My Event", byteBrew);
        // ByteBrew gets the event name and the parameter key unchanged, spaces included.
        Assert.Equal("1", bed.Sinks.Events("bytebrew", "My Event").Single()["parameters"]!["Some Key"]!.ToString());
        Assert.Contains(bed.LogLines, l => l.Contains("Firebase: Event name error: " + tooLong + " Name is too long", StringComparison.Ordinal));
        Assert.Contains(bed.LogLines, l => l.Contains("Parameter value error: " + new string('v', 101) + " Parameter too long", StringComparison.Ordinal));
        Assert.Contains(bed.LogLines, l => l.Contains("Parameter name error: [Some Key, 1] Name contains special characters", StringComparison.Ordinal));
    }

    [Fact]
    public void FirebaseTakesOneParameterInItsSingleFormAndOtherValuesAsJsonText()
    {
        var firebase = new RecordingFirebase();
        // The fake is registered while the scope is being built, so the tracker is given it from
        // its first call on.
        using var bed = new AnalyticsBed(builder => builder.RegisterInstance<IFirebaseAnalyticsSdk>(firebase));
        firebase.Calls.Clear();

        bed.Analytics.Track(new CustomEvent("one_int", "level", 3));
        bed.Analytics.Track(new CustomEvent("one_bool", "won", true));
        bed.Analytics.Track(new CustomEvent("two", [new("a", 1.5f), new("b", Day.Tuesday)]));
        bed.Analytics.Track(new CustomEvent("none", []));

        // An int is widened to Int64 and a float to Double. A bool and an enum become their JSON
        // text, true and 2, and go as String. One parameter uses the form without an array, and an
        // event without parameters the form that takes only a name.
        Assert.Equal(["one_int level:Int64=3", "one_bool won:String=true", "two a:Double=1.5 b:String=2", "none"], firebase.Calls);
    }

    [Fact]
    public void UserPropertiesReachFirebaseAsJsonTextAndByteBrewByTheirKind()
    {
        using var bed = new AnalyticsBed();
        bed.Sinks.Clear();
        // The properties are set one by one but looked for only after the next event, which takes
        // the changes along.
        bed.Analytics.UserProperties["level_max"] = 7;
        bed.Analytics.UserProperties["last_placement"] = "BtnReplay";
        bed.Analytics.UserProperties["big"] = 5L;
        bed.Analytics.Track(new CustomEvent("after", []));

        // Strings keep their JSON quotes at Firebase, numbers have none.
        var firebase = bed.Sinks["firebase"].Where(r => r["call"]!.ToString() == "set_user_property").Select(r => r["name"] + "=" + r["value"]);
        Assert.Equal(["level_max=7", "last_placement=\"BtnReplay\"", "big=5"], firebase);
        var byteBrew = bed.Sinks["bytebrew"].Where(r => r["call"]!.ToString() == "set_custom_user_data_attribute").Select(r => r["key"] + ":" + r["kind"]);
        // ByteBrew is sent the int and the string; the long 5L is left out, though Firebase
        // receives it.
        Assert.Equal(["level_max:int", "last_placement:string"], byteBrew);
        // Adjust keeps no user properties, and the next event carries none again.
        Assert.DoesNotContain(bed.Sinks["adjust"], r => r["call"]!.ToString() != "track_event");
        bed.Analytics.Track(new CustomEvent("later", []));
        // Still the three calls from before: properties that did not change are not sent again.
        Assert.Equal(3, bed.Sinks["firebase"].Count(r => r["call"]!.ToString() == "set_user_property"));
    }

    [Fact]
    public void AUserIdSetAsAPropertyReachesTheBackEndsThatTakeOne()
    {
        using var bed = new AnalyticsBed();
        bed.Sinks.Clear();
        // No event is tracked after this, so the user id goes out at once instead of waiting for
        // the next event.
        bed.Analytics.UserProperties["UserId"] = "player-7";

        Assert.Equal("player-7", bed.Analytics.UserProperties.UserId);
        Assert.Equal("player-7", bed.Sinks["firebase"].Single(r => r["call"]!.ToString() == "set_user_id")["user_id"]!.ToString());
        Assert.Contains(bed.Sinks["bytebrew"], r => r["key"]?.ToString() == "user_id" && r["value"]!.ToString() == "player-7");
        Assert.Empty(bed.Sinks["adjust"]);
    }

    [Fact]
    public void APaidImpressionIsAdRevenueForAdjustAndAnEventOfEightParametersForTheOthers()
    {
        using var bed = new AnalyticsBed();
        bed.Sinks.Clear();
        bed.Analytics.Track(new AdsRevenueEvent
        {
            AdsRevenueSourceId = "applovin_max_sdk", AdNetwork = "sim", AdUnit = "unit", AdFormat = "INTER", NetworkPlacement = "np", Placement = "DropItem",
            Currency = "USD", Revenue = 0.0012,
        });

        // Exactly one record: Adjust gets the impression as revenue and not a second time as an
        // ordinary event.
        var revenue = Assert.Single(bed.Sinks["adjust"]);
        Assert.Equal("track_ad_revenue", revenue["call"]!.ToString());
        Assert.Equal(0.0012, (double)revenue["revenue"]!);
        Assert.Equal("DropItem", revenue["ad_revenue_placement"]!.ToString());
        var firebase = Assert.Single(bed.Sinks.Events("firebase", "ads_revenue_event"));
        // The comparison covers the order of the parameters as well as their names.
        Assert.Equal(["ads_revenue_source_id", "ad_network", "ad_unit", "ad_format", "network_placement", "placement", "currency", "revenue"],
            ((Newtonsoft.Json.Linq.JObject)firebase["parameters"]!).Properties().Select(p => p.Name));
        Assert.Single(bed.Sinks.Events("bytebrew", "ads_revenue_event"));
    }

    [Fact]
    public void TheAttributionTrackerSendsTheRevenueEventUnderItsTokenAndSaysWhenItHasNoKeys()
    {
        using var bed = new AnalyticsBed();
        bed.Analytics.Track(new Rev());
        // Adjust knows the event by its token, Firebase by the name of its type.
        Assert.Contains("kq7vzm", bed.Sent().Adjust);
        Assert.Contains("Rev", bed.Sent().Firebase);
        // This has to be checked before the bare tracker is made, because that one writes the same
        // warning to the same log.
        Assert.DoesNotContain(bed.LogLines, l => l.Contains("CustomEventKeys is empty", StringComparison.Ordinal));

        // An empty customization config gives the tracker no event keys. The warning comes without
        // any event being tracked.
        var bare = new AdjustTracker(bed.Game.Resolve<ILogService>(), bed.Bus, bed.Game.Resolve<AnalyticConfig>(), new AnalyticsEventCustomizationConfig(),
            bed.Game.Resolve<IAdjustSdk>(), bed.Game.AnyHost);
        Assert.Contains(bed.LogLines, l => l.Contains("CustomEventKeys is empty, please Init in your ProjectInstaller", StringComparison.Ordinal));
        // Without a key of its own the event falls back to its name in lower case, so Rev becomes
        // rev.
        Assert.Equal("rev", bare.GetCorrectName("Rev"));
    }

    /// <summary>
    /// The order of the members counts: Tuesday is third and so has the value 2, which the expected
    /// Firebase call contains.
    /// </summary>
    private enum Day
    {
        Monday,
        Sunday,
        Tuesday,
    }

    /// <summary>
    /// Has no members, so its type name is all a tracker can call it by.
    /// </summary>
    private sealed class Rev : IEvent
    {
    }

    /// <summary>
    /// Writes each call as one line with the type of the value, so that a comparison of text also
    /// shows which overload was used.
    /// </summary>
    private sealed class RecordingFirebase : IFirebaseAnalyticsSdk
    {
        public List<string> Calls { get; } = new();

        public void SetUserId(string? userId) => Calls.Add("user " + userId);

        /// <summary>
        /// Left out of Calls on purpose of the comparison, which lists only events.
        /// </summary>
        public void SetUserProperty(string name, string property)
        {
        }

        public void LogEvent(string name) => Calls.Add(name);

        public void LogEvent(string name, string parameterName, long parameterValue) => Calls.Add(name + " " + parameterName + ":Int64=" + parameterValue);

        public void LogEvent(string name, string parameterName, double parameterValue) => Calls.Add(name + " " + parameterName + ":Double=" + parameterValue);

        public void LogEvent(string name, string parameterName, string parameterValue) => Calls.Add(name + " " + parameterName + ":String=" + parameterValue);

        /// <summary>
        /// The type is taken from the value at run time, so a float passed on without widening
        /// would read Single and not Double.
        /// </summary>
        public void LogEvent(string name, params FirebaseParameter[] parameters) =>
            Calls.Add(name + " " + string.Join(" ", parameters.Select(p => p.Name + ":" + p.Value.GetType().Name + "=" + Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture))));
    }
}
