/*
 * Gathers the perks in force during a run into one sequence that PerkManager walks for its sums
 * and look-ups. Ids given at construction, or later through AddStartingPerks and AddCollectedPerk,
 * are resolved by the provider table and appended to one of two lists. The hero's and weapon's
 * perks are not copied: the nested Enumerator reads their provider lists while it walks, then goes
 * on to the two lists. Look-ups by id use that same walk, so they find a perk from whichever
 * source holds it first.
 */
using System.Collections;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Player;
using Engine.Diagnostics;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Perks;

public sealed partial class PerkManager
{
    /// <summary>
    /// The run's perks, enumerated in this order: the hero's specific and shared providers, the weapon's
    /// specific and shared providers, the starting perks, the perks collected in the run. Provider lists
    /// are read afresh each time; nothing is ever removed and duplicates count twice.
    /// </summary>
    public sealed class PerkCollection : IEnumerable<Perk>
    {
        private readonly PerkProviderTable _perkProviderTable;
        private readonly PlayerCharacterConfiguration _playerCharacterConfiguration;
        /// <summary>
        /// Taken once at construction, so a behaviour assigned to the weapon configuration later is
        /// not seen; the hero's attributes are reached through their configuration at each step.
        /// </summary>
        private readonly WeaponBehaviourSettings? _weaponBehaviourSettings;
        private readonly List<Perk> _startingPerks = new();
        private readonly List<Perk> _collectedPerks = new();
        private readonly Log _log;

        public PerkCollection(
            PerkProviderTable perkProviderTable,
            [Inject(Id = HeroPerksInstaller.StartingPerksId)] List<PerkId[]> startingPerks,
            WeaponConfiguration weaponConfiguration,
            PlayerCharacterConfiguration playerCharacterConfiguration,
            Log log)
        {
            _perkProviderTable = perkProviderTable;
            _playerCharacterConfiguration = playerCharacterConfiguration;
            _weaponBehaviourSettings = weaponConfiguration.behaviour;
            _log = log;
            // Must stay after the assignments above: AddPerk uses both the table and the log.
            foreach (var ids in startingPerks)
                AddStartingPerks(ids);
        }

        /// <summary>
        /// A live view of the list, not a snapshot: it grows with each AddCollectedPerk.
        /// </summary>
        public IReadOnlyList<Perk> CollectedPerksInCore => _collectedPerks;

        public IReadOnlyList<Perk> StartingPerks => _startingPerks;

        public void AddStartingPerks(IEnumerable<PerkId> ids)
        {
            foreach (var id in ids)
                AddPerk(id, _startingPerks);
        }

        /// <summary>The table's perk of this id appended to the list; an unknown id is logged and skipped.</summary>
        public Perk? AddPerk(PerkId? id, List<Perk> target)
        {
            // Null comes back for a null id, an id not in the table, or a matching provider whose
            // Perk is null; all three are logged alike.
            var perk = _perkProviderTable.GetPerkById(id);
            if (perk is null)
            {
                _log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not find perk with id {0}", id?.name));
                return null;
            }

            target.Add(perk);
            return perk;
        }

        /// <summary>
        /// The null result matters to PerkManager.AddPerkAndNotify, which then raises no event.
        /// </summary>
        public Perk? AddCollectedPerk(PerkId? id) => AddPerk(id, _collectedPerks);

        public bool HasPerk(PerkId? id) => GetByPerkId(id) is not null;

        public Perk? GetByPerkId(PerkId? id)
        {
            if (id is null)
                return null;
            foreach (var perk in this)
            {
                // Ids match by object identity, so another PerkId instance with equal contents is
                // not found.
                if (ReferenceEquals(perk.PerkId, id))
                    return perk;
            }

            return null;
        }

        /// <summary>
        /// A foreach over the concrete type binds to this struct; going through the interfaces
        /// below boxes it.
        /// </summary>
        public Enumerator GetEnumerator() => new(this);

        IEnumerator<Perk> IEnumerable<Perk>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>Walks the six sources without allocating; it cannot be reset.</summary>
        public struct Enumerator : IEnumerator<Perk>
        {
            private readonly PerkCollection _collection;
            private int _source;
            private int _index;

            internal Enumerator(PerkCollection collection)
            {
                _collection = collection;
                _source = 0;
                // MoveNext increments before reading, so -1 makes index 0 the first one tried.
                _index = -1;
                Current = null!;
            }

            public Perk Current { get; private set; }

            readonly object IEnumerator.Current => Current;

            public bool MoveNext()
            {
                while (_source < 6)
                {
                    _index++;
                    if (_source < 4)
                    {
                        var providers = Providers(_source);
                        if (providers is not null && _index < providers.Count)
                        {
                            var perk = providers[_index]?.Perk;
                            // Skips an empty entry but stays in the same source. With two
                            // providers, the second empty, index 0 is returned, 1 is skipped, and
                            // 2 reaches the count, which moves on to the next source at -1.
                            if (perk is null)
                                continue;
                            Current = perk;
                            return true;
                        }
                    }
                    else
                    {
                        // Only 4 and 5 get here. The count is checked at each step, so a perk
                        // appended to the collected list during a walk is still visited.
                        var perks = _source == 4 ? _collection._startingPerks : _collection._collectedPerks;
                        if (_index < perks.Count)
                        {
                            Current = perks[_index];
                            return true;
                        }
                    }

                    _source++;
                    _index = -1;
                }

                return false;
            }

            public readonly void Reset() => throw new NotSupportedException("A perk enumeration cannot be reset.");

            public readonly void Dispose()
            {
            }

            /// <summary>
            /// Called only for sources 0 to 3, so the default arm means 3. Null, when attributes,
            /// behaviour or list is missing, counts as an empty source.
            /// </summary>
            private readonly List<AbstractPerkProvider>? Providers(int source) => source switch
            {
                0 => _collection._playerCharacterConfiguration.attributes?.specificPerkProviders,
                1 => _collection._playerCharacterConfiguration.attributes?.sharedPerksProviders,
                2 => _collection._weaponBehaviourSettings?.specificPerkProviders,
                _ => _collection._weaponBehaviourSettings?.sharedPerksProviders,
            };
        }
    }
}
