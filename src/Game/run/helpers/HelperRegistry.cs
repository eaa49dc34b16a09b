using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The helpers on stage, from their spawn to their despawn.</summary>
public sealed class HelperRegistry : Registry<HelperActor>
{
}
