/*
 * Checks by reflection that creating a new host resets the mutable static fields of the game
 * assembly. It describes each field as text under a fresh host, plays a short game, plants a
 * changed value in the fields, then creates a second host and compares the descriptions again.
 * MutableStatics chooses the fields, Describe makes the comparable text, and Dirty plants values
 * with the help of Handler, AddOne and Sample. Fields marked with SharedAcrossHostsAttribute are
 * left out.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using CornerStore.Game.Core;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Core;

public class GameStaticsTests
{
    [Fact]
    public void A_second_host_starts_with_every_game_static_as_a_fresh_host_has_it()
    {
        var fields = MutableStatics().ToList();
        Assert.NotEmpty(fields);

        Dictionary<FieldInfo, string> fresh;
        var planted = new Dictionary<FieldInfo, object?>();
        using (var first = new GameTestHost(start: false))
        {
            // Taken before CornerStoreGame.Start, so the text records what creating a host leaves
            // behind, not what a running game does.
            fresh = fields.ToDictionary(f => f, Describe);
            CornerStoreGame.Start(first.Host);
            first.EnterStore();
            first.Frames(5);
        }
        // Whatever a game left behind, and more: every field set to something a fresh host never has.
        foreach (var f in fields) planted[f] = Dirty(f);

        using var second = new GameTestHost(start: false);
        // A field counts as left over if its text differs or if it still holds the very object
        // planted in it. The second check is needed because Describe says "an object" for any
        // plain reference, so a planted instance would otherwise look the same as a fresh one.
        var left = fields
            .Where(f => Describe(f) != fresh[f] || (planted[f] is { } p && ReferenceEquals(f.GetValue(null), p)))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}: fresh {fresh[f]}, now {Describe(f)}")
            .ToList();
        Assert.True(left.Count == 0, "Not reset for a new host:\n" + string.Join("\n", left));
    }

    /// <summary>Static fields of the game that can change: writable ones, and collections held in read-only ones.</summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameStatics).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !IsShared(f))
            .Where(f => !f.IsInitOnly || IsCollection(f.FieldType));

    private static bool IsShared(FieldInfo f)
    {
        if (f.IsDefined(typeof(SharedAcrossHostsAttribute))) return true;
        // An auto-property's backing field carries the property's mark.
        if (!f.Name.StartsWith('<')) return false;
        // Takes the part between the angle brackets: a field named <Score>k__BackingField gives
        // Score, the property on which to look for the mark.
        var name = f.Name[1..f.Name.IndexOf('>')];
        return f.DeclaringType!.GetProperty(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?.IsDefined(typeof(SharedAcrossHostsAttribute)) == true;
    }

    // Read-only views (IReadOnlyList and the like) are fixed tables; concrete collections can fill up.
    private static bool IsCollection(Type t) =>
        t != typeof(string) && typeof(IEnumerable).IsAssignableFrom(t) && !t.IsArray &&
        !(t.IsInterface && t.Name.StartsWith("IReadOnly", StringComparison.Ordinal));

    /// <summary>
    /// Reduces a value to text that can be compared across hosts. Collections become their count,
    /// which is why AddOne adds an element. Those without the non-generic ICollection, such as
    /// HashSet, fall to the later arm and are counted by enumeration.
    /// </summary>
    private static string Describe(FieldInfo f)
    {
        var v = f.GetValue(null);
        return v switch
        {
            null => "null",
            Delegate d => $"{d.GetInvocationList().Length} handler(s)",
            string s => '"' + s + '"',
            ICollection c => $"{c.Count} item(s)",
            _ when IsCollection(v.GetType()) => $"{((IEnumerable)v).Cast<object?>().Count()} item(s)",
            _ when v.GetType().IsValueType => v.ToString() ?? "",
            _ => "an object",
        };
    }

    /// <summary>Changes the field away from any fresh value; returns the object planted in a reference field.</summary>
    private static object? Dirty(FieldInfo f)
    {
        var t = f.FieldType;
        var current = f.GetValue(null);
        // A read-only field cannot be given a new object, so its collection gets one more element
        // instead. Returning null leaves the check to the count alone.
        if (f.IsInitOnly)
        {
            if (current is not null) AddOne(current);
            return null;
        }
        // The arms run from specific to general: false becomes true, 3 becomes 10, a null string
        // becomes "-left". Other value types keep their current value, and abstract or interface
        // types get null because they cannot be instantiated. The last arm makes an instance
        // without running a constructor, so planting has no side effects.
        object? value = t switch
        {
            _ when t == typeof(bool) => !(bool)current!,
            _ when t == typeof(string) => current + "-left",
            _ when t == typeof(int) => (int)current! + 7,
            _ when t == typeof(long) => (long)current! + 7,
            _ when t == typeof(float) => (float)current! + 7,
            _ when t == typeof(double) => (double)current! + 7,
            _ when t.IsEnum => Enum.ToObject(t, Convert.ToInt64(current) + 1),
            _ when typeof(Delegate).IsAssignableFrom(t) => Handler(t),
            _ when t.IsValueType => current,
            _ when t.IsAbstract || t.IsInterface => null,
            _ => RuntimeHelpers.GetUninitializedObject(t),
        };
        f.SetValue(null, value);
        // Value types are boxed anew on each read and strings are compared by their text, so
        // identity is only worth checking for other references.
        return t.IsValueType || t == typeof(string) ? null : value;
    }

    /// <summary>
    /// Compiles a do-nothing delegate with exactly the signature of the given type; for a
    /// Func&lt;int, bool&gt; it takes an int and returns false.
    /// </summary>
    private static Delegate Handler(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var args = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(delegateType, body, args).Compile();
    }

    /// <summary>
    /// Finds a public Add with one parameter, as on a list, or two, as on a dictionary, and calls
    /// it with sample arguments. A collection without such a method is left as it is.
    /// </summary>
    private static void AddOne(object collection)
    {
        var add = collection.GetType().GetMethods().FirstOrDefault(m => m.Name == "Add" && m.GetParameters().Length is 1 or 2);
        if (add is null) return;
        var args = add.GetParameters().Select(p => Sample(p.ParameterType)).ToArray();
        lock (collection) add.Invoke(collection, args);
    }

    /// <summary>
    /// Strings come first because they cannot be created uninitialized, and the new Guid keeps a
    /// key from clashing with one already present. Value types get their default, and an interface
    /// gets null since a plain object does not implement it.
    /// </summary>
    private static object? Sample(Type t) =>
        t == typeof(string) ? "left-" + Guid.NewGuid().ToString("N") :
        t.IsValueType ? System.Activator.CreateInstance(t) :
        t.IsAbstract || t.IsInterface ? new object() is var o && t.IsInstanceOfType(o) ? o : null :
        t.IsArray ? Array.CreateInstance(t.GetElementType()!, 0) :
        RuntimeHelpers.GetUninitializedObject(t);
}
