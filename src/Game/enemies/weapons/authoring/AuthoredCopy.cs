using System.Collections;
using System.Reflection;
using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// A deep copy of an authored record for one built monster, so each pooled monster keeps its own run-time
/// state (a volley's clock, a shot's depleted flag): plain records, arrays and lists are copied, and so are
/// weapons not yet on an object (a composite's parts); content assets, live scene parts, blackboards and
/// delegates are shared as they are. Authored trees hold no cycles.
/// </summary>
internal static class AuthoredCopy
{
    private static readonly MethodInfo Clone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Of<T>(T source)
        where T : class => (T)Copy(source)!;

    private static object? Copy(object? value)
    {
        switch (value)
        {
            case null:
            case string:
            case ContentAsset:
            case Delegate:
            case Transform:
            case SceneObject:
            case Engine.Behaviour.Blackboard:
            case Component { SceneObject: not null }:
                return value;
            case Array array:
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    copy.SetValue(Copy(copy.GetValue(i)), i);
                return copy;
            case IList list when value.GetType().IsGenericType:
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    newList.Add(Copy(item));
                return newList;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return value;
        var clone = Clone.Invoke(value, null)!;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType)
                    field.SetValue(clone, Copy(field.GetValue(clone)));
            }
        }

        return clone;
    }
}
