/*
 * Finds by reflection which fields, properties and methods of a type carry InjectAttribute, and
 * whether each is optional. Of returns the cached result for a type, and the private constructor
 * does the scan on a cache miss. Callers share the cached lists, so these must stay unchanged
 * after construction.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sketchwise.Engine.Injection;

/// <summary>The injectable members of a type, base classes first, found once per type.</summary>
internal sealed class InjectMembers
{
    private static readonly ConcurrentDictionary<Type, InjectMembers> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public readonly List<(FieldInfo field, bool optional)> Fields = new();
    public readonly List<(PropertyInfo prop, bool optional)> Properties = new();
    public readonly List<(MethodInfo method, bool optional)> Methods = new();

    public bool IsEmpty => Fields.Count == 0 && Properties.Count == 0 && Methods.Count == 0;

    public static InjectMembers Of(Type type) => Cache.GetOrAdd(type, t => new InjectMembers(t));

    private InjectMembers(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front puts bases first: for C : B : A the chain is A, B, C.
        // DeclaredOnly then lists each member at its own level.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Insert(0, t);
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(Flags))
            {
                if (f.GetCustomAttribute<InjectAttribute>() is { } a)
                    Fields.Add((f, a.Optional));
            }
            foreach (var p in t.GetProperties(Flags))
            {
                // Passing true accepts non-public setters too; a marked property without a setter
                // is skipped.
                if (p.GetCustomAttribute<InjectAttribute>() is { } a && p.GetSetMethod(true) is not null)
                    Properties.Add((p, a.Optional));
            }
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.GetCustomAttribute<InjectAttribute>() is { } a)
                    Methods.Add((m, a.Optional));
            }
        }
    }
}
