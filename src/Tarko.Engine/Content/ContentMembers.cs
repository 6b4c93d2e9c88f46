/*
 * Finds by reflection what content may set on a type. Of builds the table once per type and
 * library; after that Find looks a member up by name, and its Set writes a value into an object.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarko.Engine;

/// <summary>
/// Set takes the object to change first and the new value second.
/// </summary>
internal sealed record ContentMember(string Name, Type Type, bool IsRequired, ContentRuleAttribute? Rule, Action<object, object?> Set);

/// <summary>What content may set on a type: its public fields and settable properties, whatever their letter case.</summary>
internal sealed class ContentMembers
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private readonly Dictionary<string, ContentMember> members = new(StringComparer.OrdinalIgnoreCase);

    private ContentMembers(Type type)
    {
        // Readonly fields are left out, but properties with a public init accessor count as
        // settable below.
        foreach (var field in type.GetFields(PublicInstance).Where(field => !field.IsInitOnly))
            Add(field, field.FieldType, field.SetValue);
        foreach (var property in type.GetProperties(PublicInstance).Where(property => property.GetSetMethod() is not null))
        {
            // Without this flag, an exception thrown by a setter would arrive wrapped in a
            // TargetInvocationException, and a catch for its own type would miss it.
            Add(property, property.PropertyType,
                (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
        Required = [.. members.Values.Where(member => member.IsRequired)];
    }

    public IEnumerable<string> Names => members.Keys;

    public ContentMember[] Required { get; }

    public static ContentMembers Of(Type type, ContentLibrary library) =>
        library.Cached(type.FullName!, () => new ContentMembers(type));

    public ContentMember? Find(string name) => members.GetValueOrDefault(name);

    /// <summary>
    /// Of names that differ only in case the first one added stays, so a field wins over a
    /// property.
    /// </summary>
    private void Add(MemberInfo member, Type type, Action<object, object?> set) =>
        members.TryAdd(member.Name, new ContentMember(
            member.Name, type, member.IsDefined(typeof(RequiredMemberAttribute)),
            member.GetCustomAttribute<ContentRuleAttribute>(), set));
}
