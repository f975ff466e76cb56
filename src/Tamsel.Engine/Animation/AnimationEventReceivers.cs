/*
 * Turns an animation event into calls on the components of one game object. Dispatch hands the
 * component list to FanOut with DeliverEvent, which looks up a Receiver through Find and invokes
 * it. On a cache miss, Build picks the method by reflection and Make wraps it in a delegate
 * matching its parameter, or keeps the MethodInfo when it returns a value. Receivers are cached
 * statically and shared by all components of a type, so they hold no component: the instance is
 * passed in on each call.
 */
using System.Reflection;

namespace Tamsel.Engine;

/// <summary>
/// Finds, once per component type and method name, the method an animation event calls, and keeps a
/// typed delegate to it so a call neither reflects nor boxes. Engine components (transforms,
/// renderers, the animator itself) never receive events: only the game's own components do.
/// </summary>
internal static class AnimationEventReceivers
{
    private enum Argument { None, String, Int, Float, Object, Event }

    /// <summary>
    /// A bound method. Make fills either slow or the single delegate that argument names, and
    /// Invoke relies on that pairing when it dereferences the delegate without a null check.
    /// </summary>
    private sealed class Receiver
    {
        public Argument argument;
        public Action<Component>? none;
        public Action<Component, string>? text;
        public Action<Component, int>? whole;
        public Action<Component, float>? number;
        public Action<Component, object?>? reference;
        public Action<Component, AnimationEvent>? withEvent;
        public MethodInfo? slow; // a method that returns a value: called through reflection
        public object?[]? slowArgs;

        public void Invoke(Component c, AnimationEvent e)
        {
            if (slow is not null)
            {
                if (slowArgs is not null) slowArgs[0] = Pick(e);
                // DoNotWrapExceptions lets an exception from the handler surface as itself, as it
                // does on the delegate path, not inside a TargetInvocationException.
                slow.Invoke(c, BindingFlags.DoNotWrapExceptions, null, slowArgs, null);
                return;
            }
            switch (argument)
            {
                case Argument.None: none!(c); break;
                case Argument.String: text!(c, e.stringParameter); break;
                case Argument.Int: whole!(c, e.intParameter); break;
                case Argument.Float: number!(c, e.floatParameter); break;
                case Argument.Object: reference!(c, e.objectReferenceParameter); break;
                case Argument.Event: withEvent!(c, e); break;
            }
        }

        /// <summary>
        /// Used only on the reflection path, where int and float values are boxed to fit the
        /// argument array.
        /// </summary>
        private object? Pick(AnimationEvent e) => argument switch
        {
            Argument.String => e.stringParameter,
            Argument.Int => e.intParameter,
            Argument.Float => e.floatParameter,
            Argument.Object => e.objectReferenceParameter,
            Argument.Event => e,
            _ => null,
        };
    }

    /// <summary>
    /// A null value records that the type has no matching method, so a failed search is not
    /// repeated either. The key is the component's runtime type, so a subclass gets its own entry
    /// even for an inherited method.
    /// </summary>
    private static readonly Dictionary<(Type, string), Receiver?> _cache = new();
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    /// <summary>Calls the event on every live game component of <paramref name="target"/>; returns how many took it.</summary>
    public static int Dispatch(GameObject target, AnimationEvent e)
        => FanOut.Deliver(target._components, (target, e), DeliverEvent, TargetDestroyed);

    private static readonly Func<Component, (GameObject target, AnimationEvent e), bool> DeliverEvent = static (c, s) =>
    {
        var r = Find(c.GetType(), s.e.functionName);
        if (r is null) return false;
        r.Invoke(c, s.e);
        return true;
    };

    private static readonly Func<(GameObject target, AnimationEvent e), bool> TargetDestroyed = static s => s.target._destroyed;

    private static Receiver? Find(Type type, string name)
    {
        if (type.Assembly == EngineAssembly) return null;
        lock (_cache)
        {
            if (_cache.TryGetValue((type, name), out var r)) return r;
            r = Build(type, name);
            _cache[(type, name)] = r;
            return r;
        }
    }

    // The most derived declaration wins; among overloads there, one that takes the event's argument
    // is preferred to one that takes nothing.
    private static Receiver? Build(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // DeclaredOnly with a walk up the bases also finds private methods of base classes, which
        // GetMethods on the derived type leaves out. The nearest level with a usable method ends
        // the search: if a class declares Hit() and its base declares Hit(int), Hit() is called
        // and the event's int is not passed.
        for (var t = type; t is not null && t != typeof(Component) && t.Assembly != EngineAssembly; t = t.BaseType)
        {
            MethodInfo? bare = null, withArg = null;
            Argument argKind = Argument.None;
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) bare ??= m;
                else if (ps.Length == 1 && withArg is null && KindOf(ps[0].ParameterType) is { } k) { withArg = m; argKind = k; }
            }
            var chosen = withArg ?? bare;
            // Methods of the right name with two or more parameters, or one of an unsupported type
            // such as double, leave both candidates null, so the search goes on in the base type.
            if (chosen is null) continue;
            return Make(chosen, withArg is null ? Argument.None : argKind);
        }
        return null;
    }

    private static Argument? KindOf(Type p)
    {
        if (p == typeof(string)) return Argument.String;
        if (p == typeof(int)) return Argument.Int;
        if (p == typeof(float)) return Argument.Float;
        if (p == typeof(AnimationEvent)) return Argument.Event;
        // Must come after the string and AnimationEvent tests, since those are reference types too
        // and would be taken for plain object arguments.
        if (!p.IsValueType && !p.IsByRef && !p.IsPointer) return Argument.Object;
        return null;
    }

    private static Receiver Make(MethodInfo m, Argument kind)
    {
        var r = new Receiver { argument = kind };
        // An Action delegate cannot bind to a method that returns a value, so such a method is
        // called by reflection and its result dropped.
        if (m.ReturnType != typeof(void))
        {
            r.slow = m;
            r.slowArgs = kind == Argument.None ? null : new object?[1];
            return r;
        }
        // The declaring type, which may be a base of the component's type, becomes the delegate's
        // instance parameter.
        var owner = m.DeclaringType!;
        switch (kind)
        {
            case Argument.None:
                r.none = (Action<Component>)Generic(nameof(BindNone), owner).Invoke(null, [m])!; break;
            case Argument.String:
                r.text = (Action<Component, string>)Generic(nameof(BindOne), owner, typeof(string)).Invoke(null, [m])!; break;
            case Argument.Int:
                r.whole = (Action<Component, int>)Generic(nameof(BindOne), owner, typeof(int)).Invoke(null, [m])!; break;
            case Argument.Float:
                r.number = (Action<Component, float>)Generic(nameof(BindOne), owner, typeof(float)).Invoke(null, [m])!; break;
            case Argument.Event:
                r.withEvent = (Action<Component, AnimationEvent>)Generic(nameof(BindOne), owner, typeof(AnimationEvent)).Invoke(null, [m])!; break;
            case Argument.Object:
                r.reference = (Action<Component, object?>)Generic(nameof(BindReference), owner, m.GetParameters()[0].ParameterType).Invoke(null, [m])!; break;
        }
        return r;
    }

    /// <summary>
    /// The owner and argument types are known only at run time, so the helper is closed over them
    /// by reflection, once per receiver built. Lookup is by name alone: a second overload of a Bind
    /// helper would make GetMethod throw for an ambiguous match.
    /// </summary>
    private static MethodInfo Generic(string helper, params Type[] args) =>
        typeof(AnimationEventReceivers).GetMethod(helper, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(args);

    private static Action<Component> BindNone<TOwner>(MethodInfo m) where TOwner : class
    {
        // An open instance delegate: its first argument is the object to call on, so one delegate
        // serves every component of the type.
        var d = m.CreateDelegate<Action<TOwner>>();
        // The cast goes through object because C# allows no direct conversion from Component to
        // TOwner. It succeeds since Build found the method on the component's own type or a base
        // of it.
        return c => d((TOwner)(object)c);
    }

    private static Action<Component, TArg> BindOne<TOwner, TArg>(MethodInfo m) where TOwner : class
    {
        var d = m.CreateDelegate<Action<TOwner, TArg>>();
        return (c, a) => d((TOwner)(object)c, a);
    }

    // An object argument of the wrong type reaches the method as null rather than failing the cast.
    private static Action<Component, object?> BindReference<TOwner, TArg>(MethodInfo m) where TOwner : class where TArg : class
    {
        var d = m.CreateDelegate<Action<TOwner, TArg?>>();
        return (c, o) => d((TOwner)(object)c, o as TArg);
    }
}
