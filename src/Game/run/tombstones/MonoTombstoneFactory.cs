using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>The pool of one tombstone kind's stones.</summary>
public sealed class MonoTombstoneFactory : PlaceholderFactory<MonoTombstone>
{
}
