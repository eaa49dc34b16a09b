using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The provider and perk classes perk files may name in "$type": every concrete one of the game.</summary>
public static class PerkProviderTypes
{
    public static void Register(ContentTypeKeys keys)
    {
        keys.RegisterAllOf<AbstractPerkProvider>(typeof(AbstractPerkProvider).Assembly);
        keys.RegisterAllOf<Perk>(typeof(Perk).Assembly);
    }
}
