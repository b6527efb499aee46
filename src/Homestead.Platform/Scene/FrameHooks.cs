/*
 * Finds by reflection which frame hooks a component type overrides, so that Scene puts a started
 * component only in the frame lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Homestead.Platform;

/// <summary>Which per-frame hooks a component type overrides, looked up once per type.</summary>
internal readonly record struct FrameHooks(bool Frame, bool LateFrame)
{
    static readonly ConcurrentDictionary<Type, FrameHooks> known = new();

    public static FrameHooks Of(Type type) => known.GetOrAdd(type, static t => new FrameHooks(
        Overrides(t, nameof(Component.OnFrame)), Overrides(t, nameof(Component.OnLateFrame))));

    /// <summary>
    /// GetMethod returns the most derived version, so a hook left alone still reports Component as
    /// its declaring type; NonPublic is needed because the hooks are protected internal.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            is { } m && m.DeclaringType != typeof(Component);
}
