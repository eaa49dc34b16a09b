/*
 * Checks that a field marked FormerlySerializedAs loads under its current name and under its
 * former key. The field defaults to false, so reading true proves the key was matched.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public class FormerKeyTests
{
    public sealed class Renamed : ContentAsset
    {
        [FormerlySerializedAs("alwaysVisible")]
        public bool _alwaysVisible;
    }

    [Theory]
    [InlineData("{\"_alwaysVisible\": true}")]
    [InlineData("{\"alwaysVisible\": true}")]
    public void A_field_loads_under_its_name_and_its_former_key(string json)
    {
        // The random name keeps the cases apart, and the finally block removes the folder even
        // when the assertion fails.
        var root = Path.Combine(Path.GetTempPath(), "ostrand-former-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(Path.Combine(root, "screen.json"), json);
            var loader = new ContentLoader(root);
            loader.RegisterSingle<Renamed>("screen.json");
            Assert.True(loader.Load().Single<Renamed>()._alwaysVisible);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
