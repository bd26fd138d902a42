/*
 * Checks how the hash key and the server address are loaded from environment variables into static
 * settings, which the test puts back in its finally block because the whole process shares them.
 */
namespace Corvane.Services.Tests;

public sealed class GameServerSettingsTests
{
    [Fact]
    public void TheHashKeyAndTheServerComeFromTheSettingsWithTheBuiltInKeyAsDefault()
    {
        Assert.Equal(GameServerSettings.DefaultHashKey, Fhash.HASH_KEY_COMMAND);
        try
        {
            Environment.SetEnvironmentVariable(GameServerSettings.HashKeyVariable, "12345");
            Environment.SetEnvironmentVariable(GameServerSettings.UrlVariable, "http://127.0.0.1:9000/");
            GameServerSettings.LoadFromEnvironment();
            Assert.Equal(12345, Fhash.HASH_KEY_COMMAND);
            // The trailing slash is dropped on loading.
            Assert.Equal("http://127.0.0.1:9000", GameServerSettings.LogicServerUrl);

            Environment.SetEnvironmentVariable(GameServerSettings.HashKeyVariable, "not a number");
            GameServerSettings.LoadFromEnvironment();
            // Text that is no number leaves the key loaded before, 12345, and does not bring back
            // the default.
            Assert.Equal(12345, Fhash.HASH_KEY_COMMAND);
        }
        finally
        {
            Environment.SetEnvironmentVariable(GameServerSettings.HashKeyVariable, null);
            Environment.SetEnvironmentVariable(GameServerSettings.UrlVariable, null);
            Fhash.HASH_KEY_COMMAND = GameServerSettings.DefaultHashKey;
            GameServerSettings.LogicServerUrl = null;
        }
    }
}
