using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;
using Engine.Content;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.Tutorials;

/// <summary>The meta tutorials; their order is their priority, an earlier one winning over a later one.</summary>
public sealed class MetaTutorialConfigurationCollection : DataCollection<MetaTutorialId, MetaTutorialConfiguration>
{
    public const string NullIdLine = "MetaTutorialId cannot be null!";

    [Required]
    public MetaTutorialConfiguration[] metaTutorialConfigurations = [];

    public IEnumerable<MetaTutorialConfiguration> Tutorials => metaTutorialConfigurations;

    public override MetaTutorialConfiguration? Get(MetaTutorialId id) => Get(id, null);

    /// <summary>The first configuration with the id; a null id or one without configuration is logged.</summary>
    public MetaTutorialConfiguration? Get(MetaTutorialId? id, Log? log)
    {
        if (id is null)
        {
            log?.Error(NullIdLine);
            return null;
        }

        var found = Array.Find(metaTutorialConfigurations, c => ReferenceEquals(c.metaTutorialId, id));
        if (found is null)
            log?.Error(name + " did not contain a meta tutorial configuration with id'" + id.name + "'");
        return found;
    }

    public int IndexOf(MetaTutorialId? id) => Array.FindIndex(metaTutorialConfigurations, c => ReferenceEquals(c.metaTutorialId, id));
}
