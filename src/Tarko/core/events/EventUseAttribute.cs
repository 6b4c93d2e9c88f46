namespace Tarko;

/// <summary>
/// Tells the content check of events that code posts or hears by itself, so that a level may wire a slot to them. On a class
/// it lists fixed names; on a public text field, or a list of texts, it stands for whatever content puts there.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class EventUseAttribute(string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;
}

/// <inheritdoc/>
public sealed class PostsAttribute(params string[] names) : EventUseAttribute(names);

/// <inheritdoc/>
public sealed class HearsAttribute(params string[] names) : EventUseAttribute(names);
