/*
 * Checks how `DataFolder.Resolve` chooses a folder using the real process environment: an explicit
 * argument wins over the application's variable, which wins over a folder named after the
 * application. A blank name is refused.
 */
using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Tests.Storage;

public class DataFolderNameTests
{
    [Fact]
    public void TheApplicationNamesItsFolderAndItsOverride()
    {
        const string variable = "PROBEAPP_DATA_DIR";
        Assert.Equal(variable, DataFolder.EnvironmentVariableOf("probeapp"));
        // The variable belongs to the whole process, so its earlier value is put back in the
        // `finally`.
        var previous = Environment.GetEnvironmentVariable(variable);
        try
        {
            Environment.SetEnvironmentVariable(variable, null);
            Assert.Equal("probeapp", Path.GetFileName(DataFolder.Resolve(null, "probeapp")));
            Environment.SetEnvironmentVariable(variable, "/tmp/probe-env");
            Assert.Equal("/tmp/probe-env", DataFolder.Resolve(null, "probeapp"));
            Assert.Equal("/tmp/probe-arg", DataFolder.Resolve("/tmp/probe-arg", "probeapp"));
            Assert.Throws<ArgumentException>(() => DataFolder.Resolve(null, " "));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, previous);
        }
    }
}
