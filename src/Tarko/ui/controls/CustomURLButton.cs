namespace Tarko;

/// <summary>Opens a link as soon as it is pressed.</summary>
public sealed class CustomURLButton : Component
{
    public required string customUrl;

    protected override void OnStart() => Get<TouchItem>().Down += () => App.Service<IBrowser>().Open(customUrl);
}
