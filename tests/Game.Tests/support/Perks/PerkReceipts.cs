using System.Reflection;
using System.Reflection.Emit;
using _Wickerby.Scripts.Core.Perks;

namespace Game.Tests.Support.Perks;

/// <summary>
/// Which perks the run's code acts on. Every perk of the content is swapped, everywhere the run finds perks,
/// for a stand-in of the same kinds that notes each value read (<see cref="ReadRecordingPerk"/>); and the
/// hero's own perk list becomes every perk between markers (<see cref="AskRecordingProvider"/>), so a
/// look-up by id shows where the walk stopped. A perk counts as received when its value was read or its id
/// was looked up.
/// </summary>
internal sealed class PerkReceipts
{
    private static readonly ModuleBuilder Module = AssemblyBuilder
        .DefineDynamicAssembly(new AssemblyName("PerkReceiptStandIns"), AssemblyBuilderAccess.Run)
        .DefineDynamicModule("PerkReceiptStandIns");

    private static readonly Dictionary<Type, Type> StandInTypes = new();

    private readonly Dictionary<Perk, Perk> standIns = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Perk> read = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> walked = new();
    private readonly List<Perk> heroPlaces = new();

    /// <summary>The content's perk for a stand-in, or the perk itself.</summary>
    public Perk StandInFor(Perk perk)
    {
        if (!standIns.TryGetValue(perk, out var standIn))
        {
            var made = (ReadRecordingPerk)Activator.CreateInstance(StandInType(perk.GetType()))!;
            made.Target = perk;
            made.Noted = p => read.Add(p);
            made._perkId = perk._perkId;
            standIns[perk] = standIn = made;
        }

        return standIn;
    }

    /// <summary>A provider of the perk's stand-in, named after the original.</summary>
    public AbstractPerkProvider ProviderFor(AbstractPerkProvider original) =>
        new IdentityPerkProvider { name = original.name, perk = StandInFor(original.Perk!) };

    /// <summary>The hero's own perk list: every perk given, each followed by its marker.</summary>
    public List<AbstractPerkProvider> HeroListOf(IEnumerable<Perk> perks)
    {
        var list = new List<AbstractPerkProvider>();
        foreach (var perk in perks)
        {
            list.Add(new AskRecordingProvider(StandInFor(perk), 2 * heroPlaces.Count, walked));
            list.Add(new AskRecordingProvider(null, 2 * heroPlaces.Count + 1, walked));
            heroPlaces.Add(perk);
        }

        return list;
    }

    public bool WasRead(Perk perk) => read.Contains(perk);

    /// <summary>True when a walk of the hero's list stopped at the perk: something looked for it.</summary>
    public bool WasLookedUp(Perk perk)
    {
        int at = heroPlaces.IndexOf(perk);
        if (at < 0)
            return false;
        for (int i = 0; i < walked.Count; i++)
        {
            if (walked[i] == 2 * at && (i + 1 == walked.Count || walked[i + 1] != 2 * at + 1))
                return true;
        }

        return false;
    }

    private static Type StandInType(Type perkType)
    {
        lock (StandInTypes)
        {
            if (!StandInTypes.TryGetValue(perkType, out var type))
                StandInTypes[perkType] = type = Build(perkType);
            return type;
        }
    }

    // A subclass of ReadRecordingPerk with every interface of the perk's class; each call notes the read, then
    // calls the same method on the target.
    private static Type Build(Type perkType)
    {
        var kinds = perkType.GetInterfaces();
        var builder = Module.DefineType("StandIn." + perkType.Name, TypeAttributes.Public | TypeAttributes.Sealed, typeof(ReadRecordingPerk), kinds);
        builder.DefineDefaultConstructor(MethodAttributes.Public);
        var note = typeof(ReadRecordingPerk).GetMethod(nameof(ReadRecordingPerk.NoteRead))!;
        var target = typeof(ReadRecordingPerk).GetField(nameof(ReadRecordingPerk.Target))!;
        foreach (var kind in kinds)
        {
            foreach (var method in kind.GetMethods())
            {
                var parameters = method.GetParameters().Select(p => p.ParameterType).ToArray();
                var impl = builder.DefineMethod(
                    kind.FullName + "." + method.Name,
                    MethodAttributes.Private | MethodAttributes.Virtual | MethodAttributes.Final | MethodAttributes.HideBySig | MethodAttributes.NewSlot,
                    method.ReturnType,
                    parameters);
                var il = impl.GetILGenerator();
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Call, note);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldfld, target);
                il.Emit(OpCodes.Castclass, kind);
                for (short i = 1; i <= parameters.Length; i++)
                    il.Emit(OpCodes.Ldarg, i);
                il.Emit(OpCodes.Callvirt, method);
                il.Emit(OpCodes.Ret);
                builder.DefineMethodOverride(impl, method);
            }
        }

        return builder.CreateType();
    }
}
