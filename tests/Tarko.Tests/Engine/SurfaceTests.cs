/*
 * Uses reflection to make sure that the engine's public face mentions no types but those of
 * `System` and `Tarko`, looking at base types, interfaces, and public and protected members.
 */
using System.Reflection;

namespace Tarko.Tests;

public class SurfaceTests
{
    /// <summary>
    /// Inherited members are left out, as the base type is listed itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void The_engine_shows_no_type_of_the_libraries_that_it_is_built_on()
    {
        var leaks =
            from owner in typeof(App).Assembly.GetExportedTypes()
            from shown in ShownBy(owner).SelectMany(WithItsParts)
            where shown.Namespace?.Split('.')[0] is not ("System" or "Tarko")
            select $"{owner.Name} shows {shown}";
        Assert.Empty(leaks);
    }

    // Properties and events are covered by their accessors.
    private static IEnumerable<Type> ShownBy(Type type) =>
    [
        type.BaseType ?? type,
        .. type.GetInterfaces(),
        .. type.GetMembers(Declared).SelectMany(member => member switch
        {
            FieldInfo field when field.IsPublic || field.IsFamily || field.IsFamilyOrAssembly => [field.FieldType],
            MethodBase method when method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly =>
                method.GetParameters().Select(parameter => parameter.ParameterType).Append((method as MethodInfo)?.ReturnType ?? type),
            _ => [],
        }),
    ];

    /// <summary>
    /// Unwraps arrays, references and generic arguments, so a foreign type inside `List&lt;X[]&gt;`
    /// is found as `X`.
    /// </summary>
    private static IEnumerable<Type> WithItsParts(Type type) =>
        type.GetElementType() is { } element ? WithItsParts(element) : type.GenericTypeArguments.SelectMany(WithItsParts).Append(type);
}
