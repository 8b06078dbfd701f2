/*
 * Reflection gathers the static fields of the game and content assemblies in MutableStatics, and a
 * single test drives them through a cycle of reset, dirty, reset, compare and restore. Values sit
 * in parallel lists indexed by field: the original object, a snapshot of its contents, and the
 * dirty value. Dirty relies on Unlike to build a differing value for the field's type, falling
 * back on StandIn for classes and interfaces. IsBack then judges each field against snapshot and
 * dirty value, and Restore runs before the assertion so that a failure here leaves no dirty
 * statics behind.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

/// <summary>
/// Every mutable static field of the game and its content must go back to its starting value in
/// <see cref="GameStatics.ResetForTests"/>, or one test's run leaks into the next. The fence dirties
/// each field, resets, names every field that kept the dirty value, and puts all of them back.
/// Read-only arrays and lists count as state in the game; in the content they are tables.
/// </summary>
public sealed class StaticStateFenceTests
{
    /// <summary>Statics that are not run state, each with the reason.</summary>
    private static readonly Dictionary<string, string> NotRunState = new()
    {
        // Its getter takes a component of another host as gone, so a stale slot is never used.
        ["Offroad.Game.Core.SceneSingleton`1._instance"] = "checked against the current host",
    };

    /// <summary>
    /// The first reset sets the baseline, so leftovers of earlier tests don't matter.
    /// </summary>
    [Fact]
    public void Every_mutable_static_field_is_put_back_by_the_reset()
    {
        var fields = MutableStatics().ToList();
        Assert.NotEmpty(fields);

        GameStatics.ResetForTests();
        // The original reference alone isn't enough: a read-only array is dirtied in place, so its
        // old contents survive only in the snapshot.
        var original = fields.Select(f => f.GetValue(null)).ToList();
        var start = original.Select(Snapshot).ToList();
        var dirty = new object?[fields.Count];
        for (var i = 0; i < fields.Count; i++) dirty[i] = Dirty(fields[i], start[i]);

        GameStatics.ResetForTests();

        // Failures are gathered rather than asserted in the loop, because a throw there would skip
        // the restoring below and hide the other field names.
        var kept = new List<string>();
        for (var i = 0; i < fields.Count; i++)
        {
            if (!IsBack(fields[i].GetValue(null), start[i], dirty[i])) kept.Add(NameOf(fields[i]));
        }
        for (var i = 0; i < fields.Count; i++) Restore(fields[i], original[i], start[i]);
        Assert.True(kept.Count == 0, "not put back by GameStatics.ResetForTests: " + string.Join(", ", kept));
    }

    private static readonly Assembly[] GameAssemblies = [typeof(GameStatics).Assembly, typeof(GameContent).Assembly];

    private static IEnumerable<FieldInfo> MutableStatics()
    {
        // Open generic types are left out because reflection cannot read a static field without
        // concrete type arguments.
        var types = GameAssemblies.SelectMany(a => a.GetTypes()).ToList();
        var owners = types.Where(t => !IsCompilerMade(t) && !t.ContainsGenericParameters)
            // Statics of generic bases live once per closed type: reach them through the game's subclasses.
            .Concat(types.SelectMany(BaseChain).Where(t => t.IsConstructedGenericType).Distinct());
        return owners
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(IsRunState);
    }

    private static bool IsRunState(FieldInfo field)
    {
        // Constants cannot be written, so they drop out first. A writable field then counts in
        // both assemblies, a read-only one only when the game declares it as an array or IList.
        if (field.IsLiteral || NotRunState.ContainsKey(NameOf(field))) return false;
        return !field.IsInitOnly || (field.DeclaringType!.Assembly == typeof(GameStatics).Assembly && IsWritableCollection(field.FieldType));
    }

    private static IEnumerable<Type> BaseChain(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsConstructedGenericType && GameAssemblies.Contains(t.Assembly)) yield return t;
        }
    }

    /// <summary>
    /// Walks outwards through the declaring types, so a type nested in a generated one is skipped
    /// too. Only types are tested: the backing field of a static auto-property in an ordinary class
    /// still counts.
    /// </summary>
    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Namespace?.StartsWith("System.", StringComparison.Ordinal) == true) return true;
        }
        return false;
    }

    private static bool IsWritableCollection(Type type) => type.IsArray || typeof(IList).IsAssignableFrom(type);

    /// <summary>
    /// A closed generic is named by its definition, so one NotRunState key such as
    /// SceneSingleton`1._instance covers every closed version of it.
    /// </summary>
    private static string NameOf(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        var name = owner.IsConstructedGenericType ? owner.GetGenericTypeDefinition().FullName : owner.FullName;
        return $"{name}.{field.Name}";
    }

    /// <summary>A copy that later writes to the same collection cannot change.</summary>
    private static object? Snapshot(object? value) =>
        value is IEnumerable items and not string ? items.Cast<object?>().ToList() : value;

    /// <summary>Writes a value unlike the starting one and returns it.</summary>
    private static object? Dirty(FieldInfo field, object? start)
    {
        // A read-only field must keep its object, so its elements are overwritten in place and
        // that same object is returned.
        if (field.IsInitOnly)
        {
            var list = (IList)field.GetValue(null)!;
            for (var i = 0; i < list.Count; i++) list[i] = Unlike(list[i], ElementType(field.FieldType));
            return list;
        }
        var value = Unlike(start, field.FieldType);
        field.SetValue(null, value);
        return value;
    }

    /// <summary>
    /// Contents go back before the reference, since the original collection may itself have been
    /// changed. The loop stops at the shorter count, so a list that shrank causes no index error.
    /// </summary>
    private static void Restore(FieldInfo field, object? original, object? start)
    {
        if (original is IList list && start is List<object?> items)
        {
            for (var i = 0; i < items.Count && i < list.Count; i++) list[i] = items[i];
        }
        if (!field.IsInitOnly) field.SetValue(null, original);
    }

    /// <summary>
    /// Collections are compared by content and order, so a new list with equal elements is back.
    /// Values and strings go by equality: start 0, dirty 1, now 1 is kept. Any other object is back
    /// if it isn't the dirty one and the start wasn't null, so a freshly made instance passes.
    /// </summary>
    private static bool IsBack(object? now, object? start, object? dirty)
    {
        if (start is List<object?> items)
        {
            return now is IEnumerable current && current.Cast<object?>().SequenceEqual(items);
        }
        if (now is null || now.GetType().IsValueType || now is string) return Equals(now, start);
        return !ReferenceEquals(now, dirty) && (start is not null || now is null);
    }

    private static Type ElementType(Type collection) =>
        collection.IsArray ? collection.GetElementType()! : collection.GetGenericArguments().Single();

    /// <summary>
    /// The value may be a snapshot list instead of the field's own type, which is why the array
    /// case only asks for its count. Nullable types come first, as they match none of the exact
    /// type tests: a null int? becomes 0, and one holding 5 becomes null.
    /// </summary>
    private static object? Unlike(object? value, Type type)
    {
        var plain = Nullable.GetUnderlyingType(type);
        if (plain is not null) return value is null ? Activator.CreateInstance(plain) : null;
        if (type == typeof(bool)) return !(bool)value!;
        if (type == typeof(int)) return (int)value! + 1;
        if (type == typeof(long)) return (long)value! + 1;
        if (type == typeof(float)) return (float)value! + 1f;
        if (type == typeof(double)) return (double)value! + 1d;
        if (type == typeof(string)) return (string?)value + "~";
        if (type == typeof(DateTime)) return ((DateTime)value!).AddDays(1);
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(value) + 1);
        // One element longer than the start, so the content comparison must fail if it is kept: 3
        // elements give an array of 4.
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, ((value as ICollection)?.Count ?? 0) + 1);
        if (typeof(IList).IsAssignableFrom(type))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Unlike(null, ElementType(type)) ?? Activator.CreateInstance(ElementType(type)));
            return list;
        }
        // Compiles a lambda with the delegate's own signature that does nothing and returns the
        // default. It is a new object, so IsBack can tell it by reference.
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        // A struct without a case above stops the test with an exception instead of going
        // unchecked; a new struct type among the statics needs its own case.
        if (type.IsValueType) return value is null ? Activator.CreateInstance(type) : throw new NotSupportedException($"the fence cannot dirty a {type}");
        return StandIn(type);
    }

    /// <summary>
    /// An abstract class can't be instantiated, so the first concrete, non-generic subtype is
    /// taken, looking in the type's own assembly before the game, content and engine.
    /// </summary>
    private static Type ConcreteType(Type type)
    {
        if (!type.IsAbstract) return type;
        Assembly[] places = [type.Assembly, .. GameAssemblies, typeof(Behaviour).Assembly];
        return places.Distinct().SelectMany(a => a.GetTypes())
            .FirstOrDefault(t => !t.IsAbstract && !t.ContainsGenericParameters && type.IsAssignableFrom(t))
            ?? throw new NotSupportedException($"the fence finds no concrete {type}");
    }

    private static object StandIn(Type type)
    {
        // The object is made without running a constructor, so building it needs no arguments and
        // has no side effects.
        if (!type.IsInterface) return RuntimeHelpers.GetUninitializedObject(ConcreteType(type));
        // The type is known only at run time, so the generic Create method is looked up and closed
        // over it by reflection.
        var create = typeof(DispatchProxy).GetMethods().Single(m => m.Name == nameof(DispatchProxy.Create) && m.IsGenericMethod);
        return create.MakeGenericMethod(type, typeof(NothingProxy)).Invoke(null, null)!;
    }

    /// <summary>Stands in for an interface nothing in the game implements.</summary>
    public class NothingProxy : DispatchProxy
    {
        /// <summary>
        /// DispatchProxy derives a class from this one at run time, so NothingProxy must stay
        /// public and unsealed.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
