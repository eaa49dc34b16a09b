using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed partial class PerkManager
{
    /// <summary>
    /// Perk values over any list of perks: the sum of the base kind times one plus the sum of the modifier
    /// kind. Perks of other kinds and empty entries count nothing; sums add in list order in single precision.
    /// </summary>
    public static class PerkCalculator
    {
        public static float Get<TKind>(IEnumerable<Perk?> perks)
            where TKind : IFloatProvider
        {
            var sum = 0f;
            foreach (var perk in perks)
            {
                if (perk is TKind kind)
                    sum += kind.Get();
            }

            return sum;
        }

        public static float Calculate<TBase, TModifier>(IEnumerable<Perk?> perks)
            where TBase : IFloatProvider
            where TModifier : IFloatProvider =>
            Get<TBase>(perks) * (1f + Get<TModifier>(perks));

        /// <summary>True as soon as one switch of the kind is on.</summary>
        public static bool HasOneTrue<TKind>(IEnumerable<Perk?> perks)
            where TKind : IBoolProvider
        {
            foreach (var perk in perks)
            {
                if (perk is TKind kind && kind.Get())
                    return true;
            }

            return false;
        }

        public static float GetWithId<TKind>(IEnumerable<Perk?> perks, AbstractId? id)
            where TKind : IFloatProviderWithId
        {
            var sum = 0f;
            foreach (var perk in perks)
            {
                if (perk is TKind kind && id is not null && ReferenceEquals(kind.GetId(), id))
                    sum += kind.Get();
            }

            return sum;
        }

        public static float CalculateWithId<TBase, TModifier>(IEnumerable<Perk?> perks, AbstractId? id)
            where TBase : IFloatProviderWithId
            where TModifier : IFloatProviderWithId =>
            GetWithId<TBase>(perks, id) * (1f + GetWithId<TModifier>(perks, id));

        // The run's collection walks with a struct enumerator: these overloads keep every query allocation-free.
        // Kinds are interfaces, told apart by Perk.IsOfKind; a number kind's Get is IFloatProvider's and a
        // switch kind's IBoolProvider's, so the value is read through those.
        public static float Get<TKind>(PerkCollection perks)
            where TKind : IFloatProvider
        {
            var kind = typeof(TKind);
            var sum = 0f;
            foreach (var perk in perks)
            {
                if (perk.IsOfKind(kind))
                    sum += ((IFloatProvider)perk).Get();
            }

            return sum;
        }

        // Both sums in one walk (each still adds in list order): a shot asks for ten of these when it is fired.
        public static float Calculate<TBase, TModifier>(PerkCollection perks)
            where TBase : IFloatProvider
            where TModifier : IFloatProvider
        {
            var baseKind = typeof(TBase);
            var modifierKind = typeof(TModifier);
            float sum = 0f, modifier = 0f;
            foreach (var perk in perks)
            {
                if (perk.IsOfKind(baseKind))
                    sum += ((IFloatProvider)perk).Get();
                if (perk.IsOfKind(modifierKind))
                    modifier += ((IFloatProvider)perk).Get();
            }

            return sum * (1f + modifier);
        }

        public static float GetWithId<TKind>(PerkCollection perks, AbstractId? id)
            where TKind : IFloatProviderWithId
        {
            var sum = 0f;
            foreach (var perk in perks)
            {
                if (perk is TKind kind && id is not null && ReferenceEquals(kind.GetId(), id))
                    sum += kind.Get();
            }

            return sum;
        }

        public static float CalculateWithId<TBase, TModifier>(PerkCollection perks, AbstractId? id)
            where TBase : IFloatProviderWithId
            where TModifier : IFloatProviderWithId =>
            GetWithId<TBase>(perks, id) * (1f + GetWithId<TModifier>(perks, id));

        public static bool HasOneTrue<TKind>(PerkCollection perks)
            where TKind : IBoolProvider
        {
            var kind = typeof(TKind);
            foreach (var perk in perks)
            {
                if (perk.IsOfKind(kind) && ((IBoolProvider)perk).Get())
                    return true;
            }

            return false;
        }
    }
}
