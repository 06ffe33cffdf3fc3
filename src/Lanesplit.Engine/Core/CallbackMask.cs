using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Lanesplit.Engine.Core;

/// <summary>Which per-frame callbacks a behaviour class overrides, so the loop only calls those.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Triggers = 8,
}

/// <remarks>
/// The methods are looked up by reflection once per class. <see cref="Behaviour"/> asks the trimmer to keep the
/// methods of every class derived from it (<see cref="Looked"/>), so a trimmed or natively compiled build finds the
/// same overrides as the JIT build: without that it found none and no behaviour ever updated.
/// </remarks>
internal static class CallbackMasks
{
    public const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask For([DynamicallyAccessedMembers(Looked)] Type type)
    {
        if (!Cache.TryGetValue(type, out var mask))
        {
            mask = Compute(type);
            Cache[type] = mask;
        }

        return mask;
    }

    private static CallbackMask Compute([DynamicallyAccessedMembers(Looked)] Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, "FixedUpdate"))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (Overrides(type, "Update"))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            mask |= CallbackMask.LateUpdate;
        }

        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit"))
        {
            mask |= CallbackMask.Triggers;
        }

        return mask;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
