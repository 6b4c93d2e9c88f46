namespace Tarko.Engine;

/// <summary>Marks a field that holds a sound name, or a list of them, so that content cannot give one that has no entry.</summary>
public sealed class SoundNameAttribute : ContentRuleAttribute
{
    protected internal override void Check(ContentNode value, ContentLibrary library)
    {
        var table = AudioBank.Of(library).SoundEvents;
        foreach (var name in value.IsText ? [value] : value.Items)
        {
            if (name is { IsText: true, Text: not "" } && !table.Contains(name.Text))
                throw name.Error(table.Lacks(name.Text));
        }
    }
}
