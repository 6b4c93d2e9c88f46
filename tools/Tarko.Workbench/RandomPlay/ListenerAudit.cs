using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarko.Workbench;

/// <summary>
/// Finds the listeners that destroyed objects have left in whatever outlives a scene. It goes through the fields themselves,
/// so that an event which is added later is covered without anybody thinking of it.
/// </summary>
public static class ListenerAudit
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Each as "Holder.field: Listener.method".</summary>
    public static List<string> Abandoned()
    {
        var (found, seen) = (new List<string>(), new HashSet<object>(ReferenceEqualityComparer.Instance));
        Search(App.Current, nameof(App));
        return found;

        void Search(object? value, string place)
        {
            if (value is null || !IsWorthSearching(value) || !seen.Add(value))
                return;
            if (value is Delegate listeners)
            {
                found.AddRange(listeners.GetInvocationList().Where(listener => IsGone(listener.Target))
                    .Select(listener => $"{place}: {listener.Method.DeclaringType?.Name}.{listener.Method.Name}"));
            }
            else if (value is ICollection items)
            {
                foreach (var item in (items as IDictionary)?.Values ?? items)
                    Search(item, place);
            }
            else
            {
                foreach (var field in FieldsOf(value.GetType()))
                    Search(field.GetValue(value), $"{value.GetType().Name}.{field.Name}");
            }
        }
    }

    private static bool IsWorthSearching(object value) => value switch
    {
        // Timed calls, routines and tweens are dropped when their turn comes, and content holds no listeners.
        Job or Tween or AppOptions or ContentLibrary or Rig or Picture or Template => false,
        Component component => !component.IsDestroyed,
        SceneObject sceneObject => !sceneObject.IsDestroyed,
        Array array => array.GetType().GetElementType() is { IsValueType: false },
        _ => value is Delegate or ICollection || value.GetType().Namespace?.StartsWith(nameof(Tarko), StringComparison.Ordinal) == true,
    };

    // A lambda keeps its object in a field of a class that the compiler made.
    private static bool IsGone(object? target) =>
        target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true }
        || target?.GetType() is { } type && type.IsDefined(typeof(CompilerGeneratedAttribute))
        && FieldsOf(type).Any(field => field.GetValue(target) is Component { IsDestroyed: true });

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType).Concat(FieldsOf(type.BaseType));
}
