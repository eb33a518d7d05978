using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PizzaHeights.Engine;

/// <summary>Which component types have a tick of their own: most never tick, and the world steps only those that do.</summary>
internal static class TickingTypes
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Ticks([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!Known.TryGetValue(type, out var ticks))
        {
            ticks = OverridesTick(type);
            Known[type] = ticks;
        }

        return ticks;
    }

    private static bool OverridesTick([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type) =>
        type.GetMethod(Behaviour.TickHook, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType != typeof(Behaviour);
}
