namespace Tarko.Engine;

/// <summary>A rule for the value that content gives to a field, where the field's type alone does not say enough.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class ContentRuleAttribute : Attribute
{
    /// <summary>Refuses a bad value with a <see cref="ContentException"/>.</summary>
    protected internal abstract void Check(ContentNode value, ContentLibrary library);
}
