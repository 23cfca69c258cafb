#pragma warning disable SYSLIB0050 // the [Serializable]/[NonSerialized] markers choose what a template copy copies

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Sketchwise.Engine;

/// <summary>
/// Copies object trees. Component fields are copied by value; references to objects inside the copied tree
/// point to their copies; arrays and lists are copied element by element, [Serializable] classes of our own
/// deeply. Other objects: what the new component's constructor made is kept (its own events, caches, dictionaries);
/// where it made nothing, the template's reference is shared (data assets, services set in the scene).
/// Delegates and [NonSerialized] fields are never copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject source) => Clone(source, out _);

    public static GameObject Clone(GameObject source, out Dictionary<Object, Object> map)
    {
        map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var previous = EngineWorld.BuildingScene;
        EngineWorld.BuildingScene = EngineWorld.LimboScene;
        GameObject copy;
        try
        {
            copy = CopyStructure(source, null, map);
        }
        finally
        {
            EngineWorld.BuildingScene = previous;
        }
        foreach (var (src, dst) in map)
        {
            if (src is Component sc && dst is Component dc && src is not Transform)
                CopyFields(sc, dc, map);
        }
        return copy;
    }

    public static Component Counterpart(GameObject sourceRoot, GameObject copyRoot, Component component)
    {
        var srcList = new List<Component>();
        var dstList = new List<Component>();
        GameObject.CollectInTree(sourceRoot, true, srcList);
        GameObject.CollectInTree(copyRoot, true, dstList);
        var i = srcList.FindIndex(c => ReferenceEquals(c, component));
        return i >= 0 && i < dstList.Count ? dstList[i] : throw new InvalidOperationException("Component not in the copied tree.");
    }

    private static GameObject CopyStructure(GameObject src, Transform? parent, Dictionary<Object, Object> map)
    {
        var types = src.transform is RectTransform ? new[] { typeof(RectTransform) } : Type.EmptyTypes;
        var go = new GameObject(src.name, types) { tag = src.tag, layer = src.layer };
        go.SetActiveWithoutNotify(src.activeSelf);
        go.transform.CopyFrom(src.transform);
        map[src] = go;
        map[src.transform] = go.transform;
        if (parent is not null)
        {
            go.scene.RemoveRoot(go);
            go.transform.parentRef = parent;
            parent.children.Add(go.transform);
        }
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed)
                continue;
            var nc = go.CreateComponent(c.GetType());
            if (c is Behaviour b)
                ((Behaviour)nc).SetEnabledWithoutNotify(b.enabled);
            map[c] = nc;
        }
        foreach (var child in src.transform.children)
        {
            if (!child.destroyed)
                CopyStructure(child.gameObject, go.transform, map);
        }
        return go;
    }

    private delegate void FieldCopier(Component source, Component target, Dictionary<Object, Object> map);

    private static readonly ConcurrentDictionary<Type, FieldCopier> Copiers = new();

    private static void CopyFields(Component src, Component dst, Dictionary<Object, Object> map)
    {
        var type = src.GetType();
        try
        {
            Copiers.GetOrAdd(type, BuildCopier)(src, dst, map);
        }
        catch (Exception e) when (e is InvalidProgramException or FieldAccessException or System.Security.VerificationException)
        {
            // Compiled at its first call: a copy the runtime refuses to run is made by reflection, now and from now on.
            Copiers[type] = CopyByReflection;
            CopyByReflection(src, dst, map);
        }
    }

    /// <summary>
    /// The copy of one component type's fields as compiled code: every spawned object and every panel made from a
    /// template is a copy, and reading and writing each field by reflection was most of its time. Values and
    /// strings are copied as they are, references to engine objects mapped, everything else goes through
    /// <see cref="Assign"/>, the same rules as <see cref="CopyByReflection"/>, which stays for a type the
    /// compiled copy cannot be made for.
    /// </summary>
    private static FieldCopier BuildCopier(Type type)
    {
        var fields = FieldsOf(type);
        try
        {
            var method = new DynamicMethod("Copy" + type.Name, null, [typeof(Component), typeof(Component), typeof(Dictionary<Object, Object>)],
                typeof(ObjectCloner).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            var source = il.DeclareLocal(type);
            var target = il.DeclareLocal(type);
            var result = il.DeclareLocal(typeof(object));
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc, source);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc, target);
            foreach (var f in fields)
            {
                var fieldType = f.FieldType;
                var asItIs = fieldType.IsValueType || fieldType.IsPointer || fieldType == typeof(string);
                if (asItIs || typeof(Object).IsAssignableFrom(fieldType))
                {
                    il.Emit(OpCodes.Ldloc, target);
                    il.Emit(OpCodes.Ldloc, source);
                    il.Emit(OpCodes.Ldfld, f);
                    if (!asItIs)
                    {
                        il.Emit(OpCodes.Ldarg_2);
                        il.Emit(OpCodes.Call, MapReferenceMethod);
                        il.Emit(OpCodes.Castclass, fieldType);
                    }
                    il.Emit(OpCodes.Stfld, f);
                }
                else
                {
                    var skip = il.DefineLabel();
                    il.Emit(OpCodes.Ldloc, source);
                    il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Ldloc, target);
                    il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Ldloca, result);
                    il.Emit(OpCodes.Call, AssignMethod);
                    il.Emit(OpCodes.Brfalse, skip);
                    il.Emit(OpCodes.Ldloc, target);
                    il.Emit(OpCodes.Ldloc, result);
                    il.Emit(OpCodes.Castclass, fieldType);
                    il.Emit(OpCodes.Stfld, f);
                    il.MarkLabel(skip);
                }
            }
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<FieldCopier>();
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return CopyByReflection;
        }
    }

    private static readonly MethodInfo MapReferenceMethod = typeof(ObjectCloner).GetMethod(nameof(MapReference), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo AssignMethod = typeof(ObjectCloner).GetMethod(nameof(Assign), BindingFlags.Static | BindingFlags.NonPublic)!;

    // A reference to an object inside the copied tree points to its copy; any other is kept.
    private static Object? MapReference(Object? value, Dictionary<Object, Object> map) =>
        value is null ? null : map.TryGetValue(value, out var mapped) ? mapped : value;

    /// <summary>Whether a field of another kind gets <paramref name="result"/>: its copy, or the template's reference where the new component made nothing.</summary>
    private static bool Assign(object? value, object? current, Dictionary<Object, Object> map, out object? result)
    {
        if (TryConvert(value, map, out result))
            return true;
        // A reference the scene set (a data asset, a service): shared.
        result = value;
        return value is not Delegate && current is null;
    }

    private static void CopyByReflection(Component src, Component dst, Dictionary<Object, Object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            if (Assign(f.GetValue(src), f.GetValue(dst), map, out var value))
                f.SetValue(dst, value);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && !IsEngineBase(x); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((f.Attributes & FieldAttributes.NotSerialized) == 0 && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    list.Add(f);
            }
        }
        return list.ToArray();
    });

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(Object) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(MonoBehaviour);

    private static bool TryConvert(object? value, Dictionary<Object, Object> map, out object? result)
    {
        switch (value)
        {
            case null:
                result = null;
                return true;
            case string or ValueType:
                result = value;
                return true;
            case Object o:
                result = map.TryGetValue(o, out var mapped) ? mapped : o;
                return true;
            case Delegate:
                result = null;
                return false;
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (var i = 0; i < arr.Length; i++)
                {
                    if (TryConvert(arr.GetValue(i), map, out var e))
                        copy.SetValue(e, i);
                }
                result = copy;
                return true;
            }
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
                list.Add(TryConvert(item, map, out var e) ? e : null);
            result = list;
            return true;
        }
        if ((type.Attributes & TypeAttributes.Serializable) != 0 && !IsFrameworkType(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            for (var x = type; x is not null && x != typeof(object); x = x.BaseType)
            {
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if ((f.Attributes & FieldAttributes.NotSerialized) != 0 || typeof(Delegate).IsAssignableFrom(f.FieldType))
                        continue;
                    var inner = f.GetValue(value);
                    if (TryConvert(inner, map, out var e))
                        f.SetValue(copy, e);
                    else if (f.GetValue(copy) is null)
                        f.SetValue(copy, inner);
                }
            }
            result = copy;
            return true;
        }
        result = null;
        return false;
    }

    private static bool IsFrameworkType(Type t) => t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));
}
