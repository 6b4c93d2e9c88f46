namespace Tarko;

/// <summary>Things that come in twos find each other by name: "first" links itself with its sibling "second".</summary>
public static class Pair
{
    public const string First = "first";
    public const string Second = "second";

    /// <summary>The same kind of component on the sibling of that name.</summary>
    public static T? FindSibling<T>(this T member, string name) where T : Component =>
        member.Owner.Parent?.FindChild(name)?.Find<T>();

    /// <summary>The other of "first" and "second"; null for one that is neither, or is alone.</summary>
    public static T? Partner<T>(this T member) where T : Component => member.Name switch
    {
        First => member.FindSibling(Second),
        Second => member.FindSibling(First),
        _ => null,
    };

    /// <summary>Refuses a portal that leads nowhere. A prefab on its own has no siblings yet, and is let pass.</summary>
    public static void Require(Component portal, Component? partner)
    {
        if (partner is null && portal.Owner.Parent is not null)
            throw new ContentException($"'{portal.Name}' has no partner: a pair is two siblings, '{First}' and '{Second}'");
    }
}
