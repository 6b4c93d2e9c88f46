namespace Tarko;

public static class GameCoreSysTools
{
    /// <summary>The first component of the type on each direct child, in child order.</summary>
    public static List<T> GetModules<T>(SceneObject root, bool includeInactive = false) where T : class =>
        [.. root.Children.Where(child => includeInactive || child.ActiveSelf).Select(child => child.Find<T>()).OfType<T>()];
}
