/*
 * Turns hero levels into perks through the upgrade tables, for two uses. For a run it returns
 * serial numbers drawn from the selected hero and the other owned heroes. For display it gathers
 * one hero's perk objects and lets the perk calculator work out hit points and damage, or looks up
 * the settings of the perk at a given step. Nothing is cached: levels, selection and ownership are
 * read again at each call.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Perks.Kinds;
using _Wickerby.Scripts.Meta.Characters;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>
/// The perks heroes grant the next run, and a hero's hit points and damage for the hero page. The selected
/// hero brings its basic, special and shared steps below its level; every other owned hero, in owned order,
/// its shared steps below its own level.
/// </summary>
public sealed class CharacterPerkHelper
{
    private readonly PerkProviderTable _perkProviderTable;
    private readonly CharacterItemTypeProvider _characterItemTypeProvider;
    private readonly CharacterManager _characterManager;
    private readonly MetaPlayerCharacterCollection _metaCharacters;
    private readonly MetaPerkUpgradeTableCollection _characterUpgrades;
    private readonly ICharacterOwnershipProvider _characterOwnershipProvider;
    private readonly MetaPerkSettingsCollection _metaPerkSettingsCollection;

    public CharacterPerkHelper(
        PerkProviderTable perkProviderTable,
        CharacterItemTypeProvider characterItemTypeProvider,
        CharacterManager characterManager,
        MetaPlayerCharacterCollection metaCharacters,
        MetaPerkUpgradeTableCollection characterUpgrades,
        ICharacterOwnershipProvider characterOwnershipProvider,
        MetaPerkSettingsCollection metaPerkSettingsCollection)
    {
        _perkProviderTable = perkProviderTable;
        _characterItemTypeProvider = characterItemTypeProvider;
        _characterManager = characterManager;
        _metaCharacters = metaCharacters;
        _characterUpgrades = characterUpgrades;
        _characterOwnershipProvider = characterOwnershipProvider;
        _metaPerkSettingsCollection = metaPerkSettingsCollection;
    }

    /// <summary>
    /// Duplicates are kept, and the selected hero's perks come first.
    /// </summary>
    public List<int> GetPerkSerialNumbersGrantedByCharacters()
    {
        var serials = new List<int>();
        var selected = _characterManager.GetSelectedPlayerCharacterId();
        // A missing table, or one that is not a hero table, adds nothing. For a hero table the
        // call returns basic, special and shared perks in that order; at level 3 that means steps
        // 0, 1 and 2.
        if (_characterUpgrades.Get(selected) is MetaCharacterUpgradeTable selectedTable)
            AddSerials(serials, selectedTable.GetAllPerksGrantedForLevel(_characterManager.GetCharacterLevel(selected)));

        foreach (var owned in _characterManager.GetOwnedCharacters())
        {
            // The selected hero's shared steps were already added with its full table, so without
            // this skip they would count twice. Ids are compared by reference, not by value.
            if (ReferenceEquals(owned.characterId, selected))
                continue;
            // Only the shared part is read here; calling the whole table would also grant the
            // basic and special perks of heroes who are not being played.
            if (_characterUpgrades.Get(owned.characterId) is MetaCharacterUpgradeTable table)
                AddSerials(serials, table.shared.GetAllPerksGrantedForLevel(owned.upgradeLevel));
        }

        return serials;
    }

    public bool IsCharacterOwned(PlayerCharacterId characterId) => _characterOwnershipProvider.IsCharacterOwned(characterId);

    public int GetUpgradeLevel(PlayerCharacterId characterId) => _characterManager.GetCharacterLevel(characterId);

    /// <summary>A hero's shared providers' perks, its specific ones, then its table's perks for its level; unknown ids give empty entries.</summary>
    public List<Perk?> CollectPerks(PlayerCharacterId characterId)
    {
        var perks = new List<Perk?>();
        // An unknown hero, or one without attributes, skips this block but can still gain perks
        // from its upgrade table below.
        if (_metaCharacters.Get(characterId)?.CharacterAttributes is { } attributes)
        {
            // An empty provider slot becomes a null entry in the list instead of being dropped,
            // hence the nullable element type.
            perks.AddRange(attributes.sharedPerksProviders.Select(p => p?.Perk));
            perks.AddRange(attributes.specificPerkProviders.Select(p => p?.Perk));
        }

        if (_characterUpgrades.Get(characterId) is { } table)
        {
            // Uses the hero's whole table, so the figures include the basic, special and shared
            // steps even when the hero is not the selected one.
            foreach (var perkId in table.GetAllPerksGrantedForLevel(GetUpgradeLevel(characterId)))
                perks.Add(_perkProviderTable.GetPerkById(perkId));
        }

        return perks;
    }

    /// <summary>Base × (1 + modifiers), the fraction dropped: 149.9 shows 149.</summary>
    public int GetMaxHp(PlayerCharacterId characterId) =>
        (int)PerkManager.PerkCalculator.Calculate<IMaxHpBase, IMaxHpModifier>(CollectPerks(characterId));

    /// <summary>
    /// Asks for the combined modifier alone, with no base value, unlike GetMaxHp.
    /// </summary>
    public float GetDamageModifier(PlayerCharacterId characterId) =>
        PerkManager.PerkCalculator.Get<IDamageModifier>(CollectPerks(characterId));

    /// <summary>
    /// The level is used directly as a step index: passing 3 looks up step 3, which a hero gains on
    /// going from level 3 to 4. The result is null when that step grants nothing special.
    /// </summary>
    public MetaPerkSettings? GetSpecialForCharacterAtLevel(PlayerCharacterId characterId, int level) =>
        FirstPerkSettings((_characterUpgrades.Get(characterId) as MetaCharacterUpgradeTable)?.special, level);

    /// <summary>
    /// Same lookup in the shared part of the table.
    /// </summary>
    public MetaPerkSettings? GetSharedForCharacterAtLevel(PlayerCharacterId characterId, int level) =>
        FirstPerkSettings((_characterUpgrades.Get(characterId) as MetaCharacterUpgradeTable)?.shared, level);

    /// <summary>
    /// Shows only the first perk of a step, even if it grants several. A missing table, a missing
    /// step or an empty perk list gives null, and the count check is what keeps perks[0] in range.
    /// </summary>
    private MetaPerkSettings? FirstPerkSettings(SparseUpgradeTable? table, int level) =>
        table?.GetForLevelIndex(level) is { perks.Count: > 0 } step ? _metaPerkSettingsCollection.Get(step.perks[0]) : null;

    private static void AddSerials(List<int> serials, List<PerkId> perks)
    {
        foreach (var perk in perks)
            serials.Add(perk.SerialNumber);
    }
}
